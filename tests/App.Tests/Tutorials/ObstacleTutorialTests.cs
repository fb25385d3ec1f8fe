/*
 * Checks that the first level with grass introduces it once, and that the press ending the
 * introduction is not also played as a move. Recording 20 won levels makes the menu open Level21.
 * The test swipes a matching swap while the tutorial is up, then lets LevelBot make a real move.
 * Finally it quits through the settings menu and enters the same level again.
 */
using App.Hosting;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Engine.Rendering;
using Match3;

namespace App.Tests.Tutorials;

public sealed class ObstacleTutorialTests
{
    [Fact]
    public async Task The_first_level_with_grass_introduces_it_once_the_press_that_ends_it_moves_nothing_and_a_replay_of_the_level_does_not()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(20);

        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true, CurrentStage: not null }, "level 21 introduces an obstacle");
        var manager = TutorialManager.Instance!;
        Assert.Equal("Level21", GameModeMatch3.Instance!.Config!.LevelName);
        Assert.Equal("Obstacle_GRASS", manager.GetCurrTutorialName());
        var highlight = manager.CurrentStage!.Highlights.Single();
        Assert.StartsWith("Grass_", highlight.TargetName, StringComparison.Ordinal);
        Assert.Equal(highlight.TargetName, manager.CurrentStage.Popups.Single().TargetName);
        Assert.True(manager.TutorialRunner!.DarkBackground.GameObject.ActiveInHierarchy, "the board is not darkened");

        var moves = GameModeMatch3.Instance.GetMovesRemaining();
        // Picks a swap that would match, so an unchanged move count proves that the tutorial held
        // the swipe back, not that the board refused a useless swap.
        var (from, to) = LevelBot.FindMatchingSwap();
        game.Swipe(LevelBot.ScreenPoint(Camera.Main!, from!), LevelBot.ScreenPoint(Camera.Main!, to!));
        game.StepUntil(() => !manager.IsTutorialRunning, "the press of the swipe ends the obstacle's tutorial");
        game.Step(30);
        Assert.Equal(moves, GameModeMatch3.Instance.GetMovesRemaining());
        Assert.Contains("Obstacle_GRASS", manager.GetAllTutorialsCompleted().Split(','));
        Assert.True(LevelBot.TryQueueMove(game.Input), "no move for the bot after the tutorial");
        game.PlayInput();
        // The counterpart of the check above: with the tutorial gone, one move lowers the count by
        // exactly one.
        game.StepUntil(() => GameModeMatch3.Instance!.GetMovesRemaining() == moves - 1, "the board takes a move again");

        var hud = game.Find<Match3SceneController>()!.Hud!;
        game.StepUntil(() => Board.Instance!.IsBoardAtRest(), "the board rests");
        game.Tap(hud.SettingsButton);
        // The menu's buttons are still flying when it opens; a tap aimed before they settle could
        // miss.
        game.StepUntil(() => hud.Menu.IsSettled, "the settings menu's buttons fly out");
        game.Tap(hud.Menu.QuitButton!);
        // Leaving without a win keeps the player on level 21, so the next entry replays it.
        game.Tap(hud.Menu.ConfirmQuitButton!);
        menu = MenuVisit.Settle(game, visit: 2);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && Board.Instance?.IsBoardAtRest() == true, "level 21 opens again");
        game.Step(60);
        Assert.Equal("Level21", GameModeMatch3.Instance!.Config!.LevelName);
        Assert.False(TutorialManager.Instance!.IsTutorialRunning, "the grass is introduced again: " + TutorialManager.Instance.GetCurrTutorialName());
    }
}
