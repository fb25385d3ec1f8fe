/*
 * Checks which orthographic size the board view gives its cameras and where it puts the grid.
 * FitSize is first called directly; the other tests add a camera to CamerasToScale, then run Init
 * and read the resulting size and positions.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Match3;

public sealed class BoardCameraTests
{
    /// <summary>
    /// The result is the larger of two fits for nine by eleven cells. By width, 9 * 0.5 * 1920 /
    /// 1080 = 8. On 1440 x 1080 the width needs just 3.375, so the height decides: 5.5 * 1.07 =
    /// 5.885, and a safe height of 1000 raises it by 1080 / 1000 to 6.3558.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920, 8.0f)]
    [InlineData(1080, 1440, 1440, 6.0f)]
    [InlineData(1440, 1080, 1080, 5.885f)]
    [InlineData(1440, 1080, 1000, 6.3558f)]
    [InlineData(540, 960, 960, 8.0f)]
    public void The_zoom_fits_the_largest_board_by_width_or_by_height_into_the_safe_area(int width, int height, int safeHeight, float size)
    {
        using var fixture = new BoardFixture();
        var view = fixture.Board.BoardView!;

        Assert.Equal(size, view.FitSize(width, height, safeHeight), 3);
    }

    [Theory]
    [InlineData(5, 5, -2.5f, -2.5f)]
    [InlineData(7, 9, -3.5f, -4.5f)]
    [InlineData(9, 11, -4.5f, -5.5f)]
    public void Boards_from_five_by_five_to_nine_by_eleven_are_centred_and_share_one_zoom(int width, int height, float x, float y)
    {
        using var fixture = new BoardFixture();
        var camera = new GameObject(fixture.Runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        fixture.Board.BoardView!.CamerasToScale.Add(camera);
        fixture.Host.Render.ScreenWidth = 1080;
        fixture.Host.Render.ScreenHeight = 1920;

        fixture.Init(BoardFixture.LevelFrom(BoardJson(width, height)));

        Assert.Equal(8.0f, camera.OrthographicSize, 4);
        Assert.Equal(new Vector3(x, y, 0), fixture.Board.BoardView.CenteringParent.LocalPosition);
        Assert.Equal(Vector3.Zero, fixture.Board.BoardView.Transform.LocalPosition);
        // With five columns the last tile rests at 4.5 inside a parent shifted by -2.5, so it
        // lands at 2.
        var topRight = fixture.Board.GetTile(width - 1, height - 1)!.Transform.Position;
        Assert.Equal(new Vector3(width * 0.5f - 0.5f, height * 0.5f - 0.5f, 0), topRight);
    }

    [Fact]
    public void A_board_rectangle_off_centre_moves_the_view_to_its_centre()
    {
        using var fixture = new BoardFixture();
        var camera = new GameObject(fixture.Runtime, "Main Camera").AddComponent<Camera>();
        var view = fixture.Board.BoardView!;
        view.CamerasToScale.Add(camera);
        view.BoardRect = new System.Drawing.RectangleF(0, 0.1f, 1, 0.8f);

        fixture.Init(BoardFixture.LevelFrom(BoardJson(7, 7)));

        var size = camera.OrthographicSize;
        Assert.Equal(9 * 0.5f * 960 / 540, size, 3);
        Assert.Equal(0, view.Transform.LocalPosition.Y, 4);
        // The centre moves from 0.1 + 0.4 = 0.5 to 0.6 of the screen height, a tenth of the
        // visible 16 units, so the view rises by 1.6.
        view.BoardRect = new System.Drawing.RectangleF(0, 0.2f, 1, 0.8f);
        view.CenterOnCamera();
        Assert.Equal(2 * camera.OrthographicSize * 0.1f, view.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The text in missing goes into the array unchanged, so it must be comma-separated JSON
    /// objects; empty gives no holes.
    /// </summary>
    internal static string BoardJson(int width, int height, string missing = "") =>
        $$"""{ "LevelName": "Test", "Width": {{width}}, "Height": {{height}}, "AvailableGems": ["BLUE","GREEN","RED","YELLOW"], "MissingTiles": [{{missing}}] }""";
}
