using App.Hosting;
using App.Tests.Support;
using Engine.Rendering;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>A level built over frames, as a window spreads its build (here a zero frame share: a step a frame). No Update runs
/// between the steps, so a swipe on the half-built board moves nothing and nothing finds the level's mode until the level is
/// loaded; the level then plays to its end as one built in a frame does.</summary>
public sealed class SpreadLevelBuildTests
{
    private const int LevelsWon = 3;
    // After the tiles: the obstacles, the pieces, the spawners, the board's show with the goals, then the mode's own set-up.
    private const int StepsAfterTheTiles = 5;

    [Fact]
    public async Task A_level_built_a_step_a_frame_takes_no_swipe_and_shows_no_mode_before_it_is_loaded()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, LevelsWon);
        game.Step();
        game.Runtime.FrameShare = TimeSpan.Zero;
        MenuVisit.EnterLevel(game, menu, until: static () => Board.Instance is { Width: > 0 });

        var board = Board.Instance!;
        var (from, to) = (board.GetTile(board.Width / 2, board.Height / 2)!, board.GetTile(board.Width / 2 + 1, board.Height / 2)!);
        game.Input.Swipe(LevelBot.ScreenPoint(Camera.Main!, from), LevelBot.ScreenPoint(Camera.Main!, to));
        var frames = 0;
        while (GameModeMatch3.Instance is null)
        {
            Assert.True(++frames <= 10 * StepsAfterTheTiles, $"the level was not loaded {frames} frames after its tiles");
            Assert.False(from.Piece?.IsAtRest() == false || to.Piece?.IsAtRest() == false, $"frame {frames}: a piece of the half-built board moved");
            game.Step();
        }
        var mode = GameModeMatch3.Instance;
        Assert.True(frames >= StepsAfterTheTiles, $"the level was loaded {frames} frames after its tiles, not spread a step a frame");
        Assert.True(mode.IsLoaded, "the mode was found before its level was loaded");
        Assert.Equal((mode.GetTotalMoves(), true), (mode.GetMovesRemaining(), mode.GetTotalMoves() > 0));
        var (fromPiece, toPiece) = (from.Piece, to.Piece);

        game.Runtime.FrameShare = null;
        game.StepUntil(() => game.Input.IsIdle && board.IsBoardAtRest() && Match3Services.Find<IBoardInput>()?.IsAtRest == true, "the board is shown");
        Assert.Equal((mode.GetTotalMoves(), fromPiece, toPiece), (mode.GetMovesRemaining(), from.Piece, to.Piece));
        Assert.Equal(1, MenuVisit.Count(game.Log, $"[Level] level {LevelsWon + 1} built in"));
        Assert.True(LevelPlay.PlayToTheEnd(game) > 0, "the level took no move once loaded");
        game.StepUntil(() => EndGameManager.Instance?.Result is not null, "the level is decided");
    }
}
