using App.Hosting;
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>Plays the open level with the level bot's swipes through the real input until its end-of-level states begin.</summary>
public static class LevelPlay
{
    /// <summary>The settled first menu, its daily gift claimed, of a player who has won <paramref name="levelsWon"/> levels.</summary>
    public static MainMenuScene FirstMenuOfAPlayerWith(HeadlessGame game, int levelsWon)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(levelsWon);
        return menu;
    }

    /// <summary>Opens the next level of a player who has won <paramref name="levelsWon"/> levels from the first menu.</summary>
    public static void OpenTheNextLevelOfAPlayerWith(HeadlessGame game, int levelsWon) => MenuVisit.EnterLevel(game, FirstMenuOfAPlayerWith(game, levelsWon));

    public static int PlayToTheEnd(HeadlessGame game)
    {
        game.StepUntil(() => Board.Instance is not null && GameModeMatch3.Instance is { Config: not null }, "the level's board is built");
        var moves = 0;
        game.StepUntil(() =>
        {
            if (EndGameManager.Instance is not null)
                return true;
            if (game.Input.IsIdle && LevelBot.CanMove() && LevelBot.TryQueueMove(game.Input))
                moves++;
            return false;
        }, "the level ends");
        return moves;
    }

    /// <summary>Waits for the opened level and leaves it through the settings menu's Quit and its confirmation, past each of
    /// its panels (a win streak at stake adds one).</summary>
    public static void QuitThroughTheSettings(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<Match3SceneController>() is { Hud: not null } && ScreenFader.IsApplicationVisible, "the level opens");
        var hud = game.Find<Match3SceneController>()!.Hud!;
        game.Tap(hud.SettingsButton);
        game.StepUntil(() => hud.Menu.IsSettled, "the settings menu's buttons fly out");
        game.Tap(hud.Menu.QuitButton!);
        for (var panel = 0; panel < 5 && hud.Menu.QuitPanels?.CurrentState != QuitPanelController.ViewPanelState.QUIT; panel++)
            game.Tap(hud.Menu.ConfirmQuitButton!);
    }

    /// <summary>Plays the open level with the level bot until <paramref name="collected"/> is above 0 with the board at rest, then
    /// opens the settings menu's quit confirmation (on its lives panel); the level has not ended.</summary>
    public static Match3LevelHud.Parts OpenTheQuitConfirmationOnceCollected(HeadlessGame game, Func<int> collected)
    {
        game.StepUntil(() => Board.Instance is not null && GameModeMatch3.Instance is { Config: not null }, "the level's board is built");
        game.StepUntil(() =>
        {
            if (collected() > 0 && Board.Instance!.IsBoardAtRest() && game.Input.IsIdle)
                return true;
            if (game.Input.IsIdle && LevelBot.CanMove())
                LevelBot.TryQueueMove(game.Input);
            return false;
        }, "the level collects what the test waits for");
        Assert.Null(EndGameManager.Instance);
        var hud = game.Find<Match3SceneController>()!.Hud!;
        game.Tap(hud.SettingsButton);
        game.StepUntil(() => hud.Menu.IsSettled, "the settings menu's buttons fly out");
        game.Tap(hud.Menu.QuitButton!);
        return hud;
    }

    /// <summary>Waits for the won level's dialog (after its fanfare and leftover-move powerups) and taps its Continue.</summary>
    public static void LeaveThroughTheWinDialog(HeadlessGame game)
    {
        game.StepUntil(() => LevelCompleteDialog.Instance is { IsReadyForInput: true }, "the level-complete dialog opens");
        game.Tap(LevelCompleteDialog.Instance!.ContinueButton!);
    }
}
