/*
 * Checks the introduction of the first powerup formed in a level. LevelBot plays moves until a
 * tutorial with the powerup prefix appears, whichever powerup that is. A matching swap must then
 * change nothing, while one tap on the highlighted powerup must fire it, cost a move and end the
 * tutorial.
 */
using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Engine.Rendering;
using Match3;

namespace App.Tests.Tutorials;

public sealed class PowerupTutorialTests
{
    [Fact]
    public async Task The_first_powerup_on_the_board_is_introduced_only_the_swap_is_held_back_and_the_first_tap_on_it_fires_it_and_ends_its_tutorial()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(menu.PlayButton!);
        game.StepUntil(() =>
        {
            // Tested before the bot may move, so no further move is queued once the tutorial's
            // stage is up.
            if (TutorialManager.Instance?.GetCurrTutorialName() is { } name && name.StartsWith(PowerupTutorials.NamePrefix, StringComparison.Ordinal)
                && TutorialManager.Instance.CurrentStage is not null)
                return true;
            if (game.Input.IsIdle && LevelBot.CanMove())
                LevelBot.TryQueueMove(game.Input);
            return false;
        }, "a powerup forms and its tutorial starts");
        var manager = TutorialManager.Instance!;
        var tutorial = manager.GetCurrTutorialName()!;
        var highlight = manager.CurrentStage!.Highlights.Single();
        // Turns the highlight's target name into a board cell, which the test uses for the piece's
        // check, the tap and the final comparison.
        var cell = TutorialMoveFilter.HighlightedCell(highlight.TargetName)!.Value;
        Assert.True(Board.Instance!.GetTile(cell)!.Piece!.IsPowerup(), highlight.TargetName + " holds no powerup");
        Assert.Single(manager.CurrentStage.Arrows);
        var moves = GameModeMatch3.Instance!.GetMovesRemaining();
        // The board may hold no matching swap at this point; the held-back check is then left out.
        if (LevelBot.FindMatchingSwap() is ({ } from, { } to))
        {
            game.Swipe(LevelBot.ScreenPoint(Camera.Main!, from), LevelBot.ScreenPoint(Camera.Main!, to));
            game.Step(30);
            Assert.Equal((moves, tutorial), (GameModeMatch3.Instance!.GetMovesRemaining(), manager.GetCurrTutorialName()));
        }

        game.StepUntil(() => Board.Instance!.IsBoardAtRest(), "the board rests");
        // Kept to compare by reference later: a different piece, or none, in the cell shows that
        // this one was used up.
        var powerup = Board.Instance!.GetTile(cell)!.Piece!;
        game.Input.Tap(LevelBot.ScreenPoint(Camera.Main!, Board.Instance!.GetTile(cell)!));
        game.PlayInput();
        game.StepUntil(() => !manager.IsTutorialRunning, "a tap on the powerup ends its tutorial");
        game.StepUntil(() => Board.Instance!.IsBoardAtRest(), "the board rests after the tap");
        Assert.Equal(moves - 1, GameModeMatch3.Instance!.GetMovesRemaining());
        Assert.NotSame(powerup, Board.Instance!.GetTile(cell)!.Piece);

        Assert.Contains(tutorial, manager.GetAllTutorialsCompleted().Split(','));
        game.Step(30);
        // Compares names instead of demanding that no tutorial runs, so the introduction of
        // something else does not fail the test.
        Assert.NotEqual(tutorial, manager.GetCurrTutorialName());
    }
}
