/*
 * Drives the board tools of the in-level debug panel through real taps and typing, then checks the
 * board, the panel's log and the level's progress. OpenBoardTools takes a fresh game into its
 * level and opens the panel with its level-select part. The private Press then fills the named
 * fields and taps a button, and results are read from the board or from LogLines, whose newest
 * line comes first.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.Input;
using Engine.UI;
using Match3;

namespace App.Tests.Debug;

public sealed class InLevelBoardToolsTests
{
    [Fact]
    public async Task The_board_tools_place_an_obstacle_and_a_two_cell_piece_refuse_what_is_no_cell_or_type_and_log_the_freeze_steps()
    {
        await using var game = await DebugTools.StartAsync();
        var panel = OpenBoardTools(game);
        var board = Board.Instance!;

        // The type is typed in lower case on purpose: "crate" must still resolve to CRATE.
        Press(game, panel, "PlaceObstacle", ("BoardCell", "3,3"), ("ObstacleType", "crate"));
        var cell = board.GetTile(3, 3)!;
        Assert.True(cell.HasObstacle(Obstacle.ObstacleType.CRATE), string.Join(" | ", panel.LogLines));
        Assert.Null(cell.Piece);

        Press(game, panel, "ReplacePiece", ("BoardCell", "1,1"), ("PieceType", "GUMMY_CONTAINER_HORIZONTAL"));
        var gummy = board.GetTile(1, 1)!.Piece!;
        Assert.Equal(Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL, gummy.GetPieceType());
        // The cells a piece covers refer to the same Piece object, so the number of tiles holding
        // it must equal its number of shape offsets. Its own Tile must be the cell that was typed,
        // 1,1.
        Assert.Equal(gummy.GetShapeOffsets().Count, board.GetAllTiles().Count(t => t.Piece == gummy));
        Assert.Same(board.GetTile(1, 1), gummy.Tile);

        // ToList takes the snapshot now; a lazy query would read the board only at the comparison
        // and match itself.
        var before = board.GetAllTiles().Select(static t => (t.Piece, t.GetObstacles().Count)).ToList();
        // Three kinds of bad input follow: a well-formed cell off the board, an unknown type name,
        // and text that is no cell. None may change the board.
        Press(game, panel, "PlaceObstacle", ("BoardCell", "99,1"), ("ObstacleType", "CRATE"));
        Press(game, panel, "PlaceObstacle", ("BoardCell", "2,2"), ("ObstacleType", "NOSUCH"));
        Press(game, panel, "ReplacePiece", ("BoardCell", "two"), ("PieceType", "BLUE"));
        Assert.Equal(before, board.GetAllTiles().Select(static t => (t.Piece, t.GetObstacles().Count)));
        // The expected lines run opposite to the presses, because the log puts the newest on top.
        Assert.Equal(["-ReplacePiece: \"two\" is no cell: write x,y", "-PlaceObstacle: \"NOSUCH\" is no obstacle type", "-PlaceObstacle: No cell at 99,1"], panel.LogLines.Take(3));

        game.Tap(DebugTools.Named<Button>(panel.GameObject, "Freeze"));
        game.Step(3);
        Assert.Equal("-Setting state to NONE", panel.LogLines[0]);
        Assert.Contains("BOARDDEBUG: Changing state to DESTROYED", game.Log, StringComparison.Ordinal);
        Assert.Matches("^-Found piece: Piece[0-9]+$", panel.LogLines.Single(static l => l.StartsWith("-Found piece", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task The_win_key_ends_the_level_with_a_win_but_not_while_a_debug_field_is_typed_in()
    {
        await using var game = await DebugTools.StartAsync();
        var panel = OpenBoardTools(game);
        var field = DebugTools.Named<InputField>(panel.GameObject, "ObstacleType");
        game.Tap(field);
        // E is the win key, so typing it into a focused field must reach the text without winning
        // the level.
        game.Input.Type("ERE");
        game.PlayInput();
        game.Step(5);
        Assert.EndsWith("ERE", field.Text, StringComparison.Ordinal);
        Assert.False(GameModeMatch3.Instance!.IsLevelBeingWon());

        // Tapping another control takes the input away from the field, after which the same key
        // wins.
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "DebugTab"));
        game.Input.PressKey(Key.E);
        game.PlayInput();
        LevelPlay.LeaveThroughTheWinDialog(game);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the won level goes back to the menu");
        Assert.Equal(1, ProgressionHandler.Existing!.GetLevelsCompleted(GameScenes.Match3Scene));
    }

    private static Match3InGameDebugController OpenBoardTools(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.EnterLevel(game, menu);
        // The board must be at rest as well as loaded, since pieces still moving would disturb the
        // cells the tests edit and compare.
        game.StepUntil(() => Match3InGameDebugController.Instance is not null && GameModeMatch3.Instance is { IsLoaded: true } && ScreenFader.IsApplicationVisible && Board.Instance!.IsBoardAtRest(),
            "the level opens with its debug panel");
        var panel = Match3InGameDebugController.Instance!;
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "DebugTab"));
        game.Step(40);
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "LevelSelect"));
        game.Step(40);
        Assert.True(panel.LevelSelectPanelOpen);
        return panel;
    }

    /// <summary>
    /// Takes several field and text pairs, unlike DebugTools.Press, and returns no outcome; callers
    /// look at the board or the log after the single step at the end.
    /// </summary>
    private static void Press(HeadlessGame game, Match3InGameDebugController panel, string button, params (string Field, string Text)[] typed)
    {
        foreach (var (name, text) in typed)
        {
            var field = DebugTools.Named<InputField>(panel.GameObject, name);
            game.Tap(field);
            field.SetTextWithoutNotify("");
            game.Input.Type(text);
            game.PlayInput();
        }
        game.Tap(DebugTools.Named<Button>(panel.GameObject, button));
        game.Step();
    }
}
