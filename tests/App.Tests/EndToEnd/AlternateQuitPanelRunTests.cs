/*
 * Plays both ways out of a level under the alternate streak system, quitting from the settings
 * menu and giving up at the continue offer. Each test writes the remote setting, starts the game
 * on that data folder and enters a level with a streak of 2. Both confirmations move from the
 * lives panel to the streak panel on the first tap and are left on the second.
 * AssertTheStreakShownAsSteps checks the panel in between.
 */
using App.Tests.Events;
using App.Tests.Support;
using Match3;
using ViewPanelState = Common.QuitPanelController.ViewPanelState;

namespace App.Tests.EndToEnd;

/// <summary>A maintainer turns on the alternate streak system through the remote "Match3WinStreak" test: the settings menu's quit
/// and the continue offer's give up then go through the alternate confirmation, whose streak panel shows the streak as steps.</summary>
public sealed class AlternateQuitPanelRunTests() : DataFolderTest("cc-alternate-quit")
{
    [Fact]
    public async Task With_the_alternate_streak_system_quit_goes_through_the_alternate_confirmation_and_shows_the_streak_as_steps()
    {
        // Written before the game starts, so the setting is already in the data folder at launch.
        RemoteEventConfig.Write(data, (Match3WinStreakABTest.KEY, "{ \"use_alternate_system\": true }"));
        await using var game = await HeadlessGame.StartAsync(data);
        EnterALevelWithTheAlternateSystem(game);
        var hud = game.Find<Match3SceneController>()!.Hud!;

        game.Tap(hud.SettingsButton);
        // The buttons are still moving when the menu opens, and a tap before they settle could
        // miss.
        game.StepUntil(() => hud.Menu.IsSettled, "the settings menu's buttons fly out");
        game.Tap(hud.Menu.QuitButton!);
        var alternate = hud.Menu.QuitPanelsAlternate!;
        Assert.Same(alternate, hud.Menu.ShownQuitPanels);
        Assert.Equal(ViewPanelState.LIVES, alternate.CurrentState);
        Assert.False(hud.Menu.QuitPanels!.GameObject.ActiveSelf, "the normal confirmation stays hidden");

        game.Tap(alternate.QuitButton!);
        AssertTheStreakShownAsSteps(alternate);

        // The same button again: the first tap only turned the page to the streak, and this one
        // leaves the level.
        game.Tap(alternate.QuitButton!);
        MenuVisit.Settle(game, visit: 2);
        // The player entered with a streak of 2, so 0 shows that quitting cost it.
        Assert.Equal(0, ProgressionHandler.Existing!.GetBonusWinStreak());
    }

    [Fact]
    public async Task With_the_alternate_streak_system_give_up_goes_through_the_continue_offers_alternate_confirmation()
    {
        RemoteEventConfig.Write(data, (Match3WinStreakABTest.KEY, "{ \"use_alternate_system\": true }"));
        await using var game = await HeadlessGame.StartAsync(data);
        EnterALevelWithTheAlternateSystem(game);
        var mode = GameModeMatch3.Instance!;
        // Uses up the moves by reporting them to the game mode, without playing on the board. The
        // loop relies on each call lowering the remaining count.
        while (mode.GetMovesRemaining() > 0)
            mode.OnMove();
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is ShowContinueDialogEndGameState { Dialog.IsReadyForInput: true },
            "the continue offer opens");
        var offer = (ShowContinueDialogEndGameState)EndGameManager.Instance!.Machine!.CurrentState!;
        var dialog = offer.Dialog!;
        var alternate = dialog.QuitPanelAlternate!;
        Assert.Same(alternate, dialog.ShownQuitPanel);
        Assert.Equal(ViewPanelState.LIVES, alternate.CurrentState);
        Assert.False(dialog.QuitPanel!.GameObject.ActiveSelf, "the normal confirmation stays hidden");

        game.Tap(dialog.CancelButton!);
        AssertTheStreakShownAsSteps(alternate);
        // The first cancel must only change the panel, so the end-game machine still has to be in
        // the very same state object.
        Assert.Same(offer, EndGameManager.Instance.Machine.CurrentState);

        game.Tap(dialog.CancelButton!);
        game.StepUntil(() => EndGameManager.Instance?.Machine?.CurrentState is ShowTryAgainDialogEndGameState { Dialog.IsDialogShowing: true },
            "giving up past the streak opens the try-again dialog");
        // The panel has now gone from LIVES through WIN_STREAK to QUIT.
        Assert.Equal(ViewPanelState.QUIT, alternate.CurrentState);
    }

    /// <summary>Enters the next level of a player with a streak of 2 and waits until it runs the alternate streak system.</summary>
    private static void EnterALevelWithTheAlternateSystem(HeadlessGame game)
    {
        var menu = LevelPlay.FirstMenuOfAPlayerWith(game, levelsWon: 19);
        var progression = ProgressionHandler.Existing!;
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
        // The streak was written straight to the store, so the cached values are dropped before
        // the level is entered; otherwise the level could still see the old streak.
        progression.ResetCachedWinStreaks();
        MenuVisit.EnterLevel(game, menu);
        // Waits for the HUD, a board at rest, the alternate system and a cleared screen fader
        // together, so the first tap of a test meets a level that is ready.
        game.StepUntil(() => game.Find<Match3SceneController>() is { Hud: not null } && Board.Instance?.IsBoardAtRest() == true
            && WinStreakManager.Instance is { UseAlternateSystem: true } && ScreenFader.IsApplicationVisible, "the level opens with the alternate streak system");
    }

    /// <summary>
    /// Fits only the streak of 2 set on entering the level, as the graphic's name and the text are
    /// compared with that number.
    /// </summary>
    private static void AssertTheStreakShownAsSteps(QuitPanelController alternate)
    {
        Assert.Equal(ViewPanelState.WIN_STREAK, alternate.CurrentState);
        var streak = alternate.ViewPanelInfos.Select(static i => i.Panel).OfType<WinStreakQuitInfoPanel>().Single();
        // Exactly one child may be active. Single fails when none is shown and also when two are
        // shown at once.
        var shown = streak.WinStreakGraphicTransform!.Children.Single(static c => c.GameObject.ActiveSelf);
        Assert.Equal("Streak2", shown.GameObject.Name);
        // The order of the children counts too: the track comes first, then the three steps.
        Assert.Equal(["Track", "Step1", "Step2", "Step3"], shown.Children.Select(static c => c.GameObject.Name));
        Assert.Contains("win streak of 2", streak.BoostText!.Text, StringComparison.Ordinal);
    }
}
