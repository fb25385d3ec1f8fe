/*
 * Places objects above the top row, steps frames and checks that the entry clip masks a live one
 * and logs no error for one destroyed before the next frame.
 */
using Engine.Logging;

namespace Game.Tests.Match3;

public sealed class BoardEntryClipTests
{
    [Fact]
    public void A_piece_destroyed_above_the_board_in_the_frame_is_skipped_by_the_entry_clip()
    {
        using var screen = new LevelScreenFixture();
        var view = screen.Board.BoardView!;
        var entering = new GameObject(screen.Runtime, "Entering");
        view.AddChildToPiecesParent(entering.Transform);
        var top = view.GetTileRestPos(0, screen.Board.Height - 1);
        entering.Transform.LocalPosition = new System.Numerics.Vector3(top.X, top.Y + view.TileHeight * 2, 0);
        screen.Host.Step(2);
        // Proves the clip handles objects at this height; otherwise the error count below could be
        // zero because it never ran.
        Assert.NotNull(entering.GetComponent<Engine.Rendering.SpriteMask>());

        var doomed = new GameObject(screen.Runtime, "Doomed");
        view.AddChildToPiecesParent(doomed.Transform);
        doomed.Transform.LocalPosition = entering.Transform.LocalPosition;
        // No frame runs between placing and destroying, so the clip never sees this object alive.
        Component.Destroy(doomed);
        screen.Host.Step(2);

        Assert.Equal(0, screen.LogCount(LogLevel.Error, "BoardEntryClip"));
    }
}
