/*
 * Checks the frame drawn around a match-3 board: which sides of a cell are open, which corner
 * pieces show, and how corners are joined by lines. The board tests build a level from JSON with
 * chosen cells missing, have the board view set its borders, step the host, and then read the
 * TileBorder of single cells. The remaining tests call the static side helpers directly or pinch a
 * lone corner that belongs to no board.
 */
using Match3;
using static Match3.TileBorder;

namespace Game.Tests.Match3;

public sealed class TileBorderTests
{
    /// <summary>
    /// In this raw string the doubled braces are the interpolation holes and single braces are
    /// literal JSON. With no cells the result is an empty string, which gives a full board.
    /// </summary>
    private static string Missing(params (int X, int Y)[] cells) =>
        string.Join(",", cells.Select(c => $$"""{"PositionX":{{c.X}},"PositionY":{{c.Y}}}"""));

    private static BoardFixture Board(int width, int height, params (int X, int Y)[] missing) => Board(width, height, 1f, missing);

    /// <summary>The board laid at the scale its intro has reached when the borders are drawn.</summary>
    private static BoardFixture Board(int width, int height, float scale, params (int X, int Y)[] missing)
    {
        var fixture = new BoardFixture();
        fixture.Init(BoardFixture.LevelFrom(BoardCameraTests.BoardJson(width, height, Missing(missing))));
        // The scale has to be in place before SetTileBorders, because the line test checks that
        // lengths come out the same whatever scale the borders were set at.
        fixture.Board.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        fixture.Board.BoardView!.SetTileBorders();
        fixture.Host.Step(2);
        return fixture;
    }

    private static TileBorder BorderAt(BoardFixture fixture, int x, int y) =>
        fixture.Board.GetTile(x, y)!.GetComponent<TileBorder>()!;

    /// <summary>
    /// Corner pieces that are not shown stay in Corners as inactive objects, so they are filtered
    /// out before the types are combined into one flag value.
    /// </summary>
    private static CornerType Shown(TileBorder border) =>
        border.Corners.Where(c => c.GameObject.ActiveSelf).Aggregate(CornerType.NONE, (all, c) => all | c.CornerType);

    /// <summary>
    /// The matrix adds one bit for each open side: 1 above, 2 below, 4 left, 8 right. Row 2 is the
    /// top, so cell (0,2) is open above and to the left, 1 + 4 = 5, and shows TOP_LEFT. An edge
    /// cell with a single open side shows no corner.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 5, CornerType.TOP_LEFT)]
    [InlineData(2, 2, 9, CornerType.TOP_RIGHT)]
    [InlineData(0, 0, 6, CornerType.BOTTOM_LEFT)]
    [InlineData(2, 0, 10, CornerType.BOTTOM_RIGHT)]
    [InlineData(1, 2, 1, CornerType.NONE)]
    [InlineData(0, 1, 4, CornerType.NONE)]
    [InlineData(2, 1, 8, CornerType.NONE)]
    [InlineData(1, 0, 2, CornerType.NONE)]
    [InlineData(1, 1, 0, CornerType.NONE)]
    public void A_full_three_by_three_board_frames_its_outer_edge(int x, int y, int matrix, CornerType corners)
    {
        using var fixture = Board(3, 3);
        var border = BorderAt(fixture, x, y);

        Assert.Equal((BorderSide)matrix, border.BorderMatrix);
        Assert.Equal(corners, Shown(border));
    }

    /// <summary>
    /// A missing cell still has a tile and a TileBorder, and it is the hole that owns these
    /// corners. Its matrix is 1 + 2 + 4 + 8 = 15.
    /// </summary>
    [Fact]
    public void A_hole_in_the_middle_shows_all_four_corners_drawn_in_the_hole()
    {
        using var fixture = Board(3, 3, (1, 1));
        var hole = BorderAt(fixture, 1, 1);

        Assert.Equal((BorderSide)15, hole.BorderMatrix);
        Assert.Equal(CornerType.TOP_LEFT | CornerType.TOP_RIGHT | CornerType.BOTTOM_LEFT | CornerType.BOTTOM_RIGHT, Shown(hole));
        Assert.All(hole.Corners, c => Assert.True(c.Transform.LocalPosition.Length() < 1e-4f));
        Assert.All(hole.Corners, c => Assert.True(c.CornerBacking!.ActiveSelf));
        // The cell above the hole is bordered on two opposite sides, which do not meet, so it
        // shows no corner. Cell (0,2) touches the hole only diagonally and keeps just its outer
        // corner.
        Assert.Equal(CornerType.NONE, Shown(BorderAt(fixture, 1, 2)));
        Assert.Equal(CornerType.TOP_LEFT, Shown(BorderAt(fixture, 0, 2)));
    }

    /// <summary>
    /// With (1,0) and (0,1) missing, the two remaining cells meet at one point: the top right of
    /// (0,0) and the bottom left of (1,1). Each puts that corner in its ignore matrix, and the
    /// lower cell is seen to show only its other three.
    /// </summary>
    [Fact]
    public void Cells_that_touch_only_diagonally_ignore_their_touching_corners()
    {
        using var fixture = Board(2, 2, (1, 0), (0, 1));
        var lowerLeft = BorderAt(fixture, 0, 0);
        var upperRight = BorderAt(fixture, 1, 1);

        Assert.Equal(CornerType.TOP_RIGHT, lowerLeft.IgnoreCornerMatrix);
        Assert.Equal(CornerType.BOTTOM_LEFT, upperRight.IgnoreCornerMatrix);
        Assert.Equal(CornerType.TOP_LEFT | CornerType.BOTTOM_LEFT | CornerType.BOTTOM_RIGHT, Shown(lowerLeft));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.82f)]
    [InlineData(1.08f)]
    public void The_top_edge_is_one_line_from_the_top_left_corner_to_the_top_right_one_and_each_side_is_drawn_once(float boardScale)
    {
        using var fixture = Board(3, 3, boardScale);
        var topLeft = BorderAt(fixture, 0, 2);
        var lines = topLeft.GameObject.GetComponentsInChildren<BorderLine>();

        // The line hangs under the tile of the top left corner and spans the three cells, so the
        // middle tile (1,2) must have none of its own. Four lines on the whole board means one per
        // side; a side drawn from both of its ends would raise the count.
        var line = Assert.Single(lines);
        Assert.Equal(3.03f, line.Length, 2);
        Assert.True(topLeft.HasBorderSide(BorderSide.ABOVE));
        Assert.Empty(BorderAt(fixture, 1, 2).GameObject.GetComponentsInChildren<BorderLine>());
        var all = fixture.Board.GetAllTiles().SelectMany(t => t.GameObject.GetComponentsInChildren<BorderLine>()).ToList();
        Assert.Equal(4, all.Count);
        Assert.All(all, l => Assert.Equal(3.03f, l.Length, 2));
    }

    /// <summary>
    /// Mirrored corners share the side they both name, as TOP_LEFT and TOP_RIGHT share ABOVE. Equal
    /// types share one only when flipped, and then the direction between the cells picks it. For
    /// diagonally opposite types the cells decide: TOP_RIGHT at (5,6) shares RIGHT with BOTTOM_LEFT
    /// at (6,6), but ABOVE, with the opposite flag set, when that corner is at (6,7).
    /// </summary>
    [Theory]
    [InlineData(CornerType.TOP_LEFT, CornerType.TOP_RIGHT, false, 0, 0, 3, 0, BorderSide.ABOVE, false)]
    [InlineData(CornerType.TOP_LEFT, CornerType.TOP_LEFT, false, 0, 0, 3, 0, BorderSide.NONE, false)]
    [InlineData(CornerType.TOP_LEFT, CornerType.TOP_LEFT, true, 0, 0, 3, 0, BorderSide.ABOVE, false)]
    [InlineData(CornerType.TOP_LEFT, CornerType.TOP_LEFT, true, 0, 0, 0, 3, BorderSide.LEFT, false)]
    [InlineData(CornerType.TOP_LEFT, CornerType.BOTTOM_RIGHT, false, 2, 2, 1, 1, BorderSide.LEFT, false)]
    [InlineData(CornerType.TOP_LEFT, CornerType.BOTTOM_RIGHT, false, 0, 5, 0, 6, BorderSide.ABOVE, true)]
    [InlineData(CornerType.TOP_RIGHT, CornerType.BOTTOM_LEFT, false, 5, 6, 6, 6, BorderSide.RIGHT, false)]
    [InlineData(CornerType.TOP_RIGHT, CornerType.BOTTOM_LEFT, false, 5, 6, 6, 7, BorderSide.ABOVE, true)]
    [InlineData(CornerType.BOTTOM_LEFT, CornerType.TOP_RIGHT, false, 1, 0, 0, 0, BorderSide.LEFT, false)]
    [InlineData(CornerType.BOTTOM_LEFT, CornerType.TOP_RIGHT, false, 1, 1, 0, 0, BorderSide.BELOW, true)]
    [InlineData(CornerType.BOTTOM_RIGHT, CornerType.TOP_LEFT, false, 5, 0, 6, 0, BorderSide.RIGHT, false)]
    [InlineData(CornerType.BOTTOM_RIGHT, CornerType.TOP_LEFT, false, 5, 1, 6, 0, BorderSide.BELOW, true)]
    [InlineData(CornerType.BOTTOM_RIGHT, CornerType.BOTTOM_RIGHT, true, 0, 0, 0, 3, BorderSide.RIGHT, false)]
    [InlineData(CornerType.BOTTOM_LEFT, CornerType.BOTTOM_RIGHT, false, 0, 0, 3, 0, BorderSide.BELOW, false)]
    [InlineData(CornerType.NONE, CornerType.BOTTOM_RIGHT, false, 0, 0, 3, 0, BorderSide.NONE, false)]
    public void The_shared_side_of_two_corners_follows_their_types_and_cells(CornerType mine, CornerType theirs, bool flipped,
        int mx, int my, int hx, int hy, BorderSide side, bool checkOpposite)
    {
        Assert.Equal(side, SharedSide(mine, theirs, flipped, new GridPos(mx, my), new GridPos(hx, hy), out var opposite));
        Assert.Equal(checkOpposite, opposite);
    }

    /// <summary>
    /// The size is 128 pixels / 128 per unit = 1 unit, so a stretch of 0.2 moves the corner 0.2 / 2
    /// + 1 / 5 = 0.3 on each axis, towards the cell's middle. In the row with grow set, y moves a
    /// further 0.2 while x stays at 0.3.
    /// </summary>
    [Theory]
    [InlineData(CornerType.TOP_LEFT, false, 0.3f, -0.3f)]
    [InlineData(CornerType.TOP_RIGHT, false, -0.3f, -0.3f)]
    [InlineData(CornerType.BOTTOM_LEFT, false, 0.3f, 0.3f)]
    [InlineData(CornerType.BOTTOM_RIGHT, true, -0.3f, 0.5f)]
    public void A_pinched_corner_moves_in_by_half_the_stretch_and_a_fifth_of_its_size(CornerType type, bool grow, float dx, float dy)
    {
        using var fixture = new BoardFixture();
        var corner = new Engine.Core.GameObject(fixture.Runtime, "Corner").AddComponent<TileBorderCorner>(c =>
        {
            c.CornerType = type;
            c.ActualPixelSize = 128;
            c.PixelsPerUnit = 128;
        });
        var before = corner.Transform.LocalPosition;

        corner.Pinch(0.2f, grow);

        var moved = corner.Transform.LocalPosition - before;
        Assert.Equal(dx, moved.X, 4);
        Assert.Equal(dy, moved.Y, 4);
    }

    /// <summary>
    /// A combination of sides has no single opposite and gives NONE.
    /// </summary>
    [Theory]
    [InlineData(BorderSide.ABOVE, BorderSide.BELOW)]
    [InlineData(BorderSide.LEFT, BorderSide.RIGHT)]
    [InlineData(BorderSide.NONE, BorderSide.NONE)]
    [InlineData(BorderSide.ABOVE | BorderSide.LEFT, BorderSide.NONE)]
    public void Opposite_sides_pair_up(BorderSide side, BorderSide opposite) => Assert.Equal(opposite, GetOppositeSide(side));
}
