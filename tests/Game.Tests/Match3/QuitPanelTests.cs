/*
 * Plays a level with a chosen streak, life count and ad setting, then leaves it through the
 * settings menu, the continue offer or the try-again dialog. The Level helper writes the player's
 * state before the level starts, so each test only taps buttons and steps the host. Results are
 * read from the dialogs' panels, the end-game state, the reload count and the log, where the
 * unloading line marks the moment the level is left. The retry tests force the ad network's
 * result, or hold the ad on screen, to see when the reload happens.
 */
using Common;
using Engine.Logging;
using Match3;
using Platform.Ads;

namespace Game.Tests.Match3;

/// <summary>What leaving a level costs, said before it happens: the quit panels of the settings menu and of the continue
/// offer, and the ads that may come before a retry.</summary>
public sealed class QuitPanelTests
{
    private const string Unloading = "Game Match3 is UNLOADING";

    /// <summary>
    /// Columns are streak, streak locked, unlimited lives, taps needed to leave and full streak. A
    /// second tap is needed only when a streak above zero is unlocked: a streak of 2 takes two
    /// taps, but one when locked. Unlimited lives do not remove the streak panel.
    /// </summary>
    public static TheoryData<int, bool, bool, int, bool> Players() => new()
    {
        { 0, false, false, 1, false },
        { 2, false, false, 2, false },
        { 7, false, false, 2, true },
        { 2, true, false, 1, false },
        { 0, false, true, 1, false },
        { 2, false, true, 2, false },
    };

    /// <summary>The lives panel first (its unlimited variant while unlimited lives run); a streak at stake adds its panel;
    /// the quit after the last panel leaves once.</summary>
    [Theory]
    [MemberData(nameof(Players))]
    public void The_settings_menu_quit_says_what_is_lost_before_it_leaves(int streak, bool streakLocked, bool unlimitedLives, int quitTaps, bool fullStreak)
    {
        using var level = Level(streak, streakLocked, unlimitedLives);
        var menu = level.Scene.Hud!.Menu;
        level.Tap(level.Scene.Hud.SettingsButton);
        level.RunUntil(() => menu.IsSettled, "the settings menu's buttons never flew out", 120);
        level.Tap(menu.QuitButton!);
        var panels = menu.QuitPanels!;
        var lives = panels.ViewPanelInfos.Select(i => i.Panel).OfType<LivesQuitInfoPanel>().Single();
        // The lives panel must come first in each case, showing the infinite variant exactly when
        // unlimited lives run.
        Assert.Equal((QuitPanelController.ViewPanelState.LIVES, unlimitedLives), (panels.CurrentState, lives.ShowsInfiniteLives));
        var livesText = (unlimitedLives ? lives.InfiniteText : lives.LimitedText)!.Text;
        // The streak is named on the lives panel only when it can be lost, so a locked streak of 2
        // must not appear in the text.
        Assert.Equal(streak > 0 && !streakLocked, livesText.Contains($"win streak of {streak}", StringComparison.Ordinal));

        var taps = 0;
        // Each pass confirms one panel until the unloading line is logged. The limit of four taps
        // ends the loop if the level is never left, and the tap count below then fails.
        while (level.LogCount(LogLevel.Info, Unloading) == 0 && taps < 4)
        {
            level.Tap(menu.ConfirmQuitButton!);
            taps++;
            if (panels.CurrentState == QuitPanelController.ViewPanelState.WIN_STREAK)
            {
                var panel = panels.ViewPanelInfos.Select(i => i.Panel).OfType<WinStreakQuitInfoPanel>().Single();
                Assert.Equal((streak, fullStreak), (panel.CurrWinStreak, panel.IsFull));
                Assert.Contains(fullStreak ? "full win streak" : $"win streak of {streak}", panel.BoostText!.Text);
            }
            level.Host.Step(30);
        }
        // One more tap after the level has been left must not leave it again, so the unloading
        // line still has to be counted once.
        level.Tap(menu.ConfirmQuitButton!);
        level.Host.Step(30);

        Assert.Equal(quitTaps, taps);
        Assert.Equal(1, level.LogCount(LogLevel.Info, Unloading));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    public void Giving_up_a_continue_with_a_streak_at_stake_asks_once_more(int streak, int giveUpTaps)
    {
        using var level = Level(streak, streakLocked: false, unlimitedLives: false);
        var offer = level.LoseToContinueOffer();
        level.RunUntil(() => offer.Dialog!.IsReadyForInput, "the offer never took input");
        Assert.Equal(QuitPanelController.ViewPanelState.LIVES, offer.Dialog!.QuitPanel!.CurrentState);
        var lives = offer.Dialog.QuitPanel.ViewPanelInfos.Select(i => i.Panel).OfType<LivesQuitInfoPanel>().Single();
        Assert.Equal(streak > 0 ? $"Give up and you lose a life and your win streak of {streak}." : "Give up and you lose a life.", lives.LimitedText!.Text);

        // Runs only for taps before the last one. With a streak of 3 and two taps it runs once,
        // moving to the streak panel while the offer stays the end state; with no streak it is
        // skipped.
        for (var tap = 1; tap < giveUpTaps; tap++)
        {
            level.Tap(offer.Dialog!.CancelButton!);
            Assert.Equal(QuitPanelController.ViewPanelState.WIN_STREAK, offer.Dialog.QuitPanel.CurrentState);
            Assert.Same(offer, level.EndState);
        }
        level.Tap(offer.Dialog!.CancelButton!);

        Assert.IsType<ShowTryAgainDialogEndGameState>(level.EndState);
    }

    /// <summary>
    /// Columns are lives, interstitials allowed, forced ad result, ad shown and reloads. The third
    /// row reloads although the ad fails, and the fourth reloads without an ad because none is
    /// allowed. With zero lives neither happens, even though ads are allowed.
    /// </summary>
    public static TheoryData<int, bool, AdResult?, bool, int> Retries() => new()
    {
        { 0, true, AdResult.Completed, false, 0 },
        { 3, true, AdResult.Completed, true, 1 },
        { 3, true, AdResult.Failed, true, 1 },
        { 3, false, AdResult.Completed, false, 1 },
    };

    /// <summary>With a life to spend, a rationed interstitial may come first and the retry follows it whatever its outcome;
    /// without one no ad is asked for and the out-of-lives dialog opens.</summary>
    [Theory]
    [MemberData(nameof(Retries))]
    public void An_interstitial_before_a_retry_comes_only_with_a_life_to_spend(int lives, bool allowed, AdResult? result, bool adShown, int reloads)
    {
        // The forced result has to be set before the retry tap, since that tap is what asks for
        // the ad.
        using var level = Level(0, streakLocked: true, unlimitedLives: false, lives: lives, interstitialsOnRetry: allowed);
        ((LocalAdNetwork)level.Runtime.Singletons.Get<IAdNetwork>()!).ForcedResult = result;
        var tryAgain = level.GiveUpToTryAgain();

        level.Tap(tryAgain.TryAgainButton!);
        level.Host.Step(5);

        Assert.Equal(adShown ? 1 : 0, level.LogCount(LogLevel.Info, "GAME ADS> Showing Interstitial"));
        Assert.Equal(reloads, level.Mode.ReloadCount);
        if (lives == 0)
            Assert.IsType<ShowOutOfLivesDialogEndGameState>(level.EndState);
    }

    [Fact]
    public void A_retry_waits_for_the_interstitial_on_screen_to_be_closed()
    {
        using var level = Level(0, streakLocked: true, unlimitedLives: false, interstitialsOnRetry: true);
        var ad = level.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        var dialog = level.GiveUpToTryAgain();

        level.Tap(dialog.TryAgainButton!);
        // Asks for the retry a second time while the ad is up. The counts at the end must still be
        // one ad and one reload.
        dialog.OnTryAgain();
        Assert.True(ad.IsShowing);
        Assert.True(dialog.IsWaitingForAd);
        Assert.Equal(0, level.Mode.ReloadCount);
        // The ad running out is not enough: the close button is tapped afterwards, and only then
        // is the reload expected.
        level.RunUntil(() => ad.Remaining <= 0, "the interstitial never ended");
        level.Tap(ad.CloseButton!);
        level.Host.Step(5);

        Assert.Equal(1, level.Mode.ReloadCount);
        Assert.Equal(1, level.LogCount(LogLevel.Info, "GAME ADS> Showing Interstitial"));
    }

    [Theory]
    [InlineData(false, 4, true)]
    [InlineData(true, 4, false)]
    public void The_try_again_dialog_shows_the_streak_just_lost_only_while_streaks_are_unlocked(bool locked, int streak, bool shown)
    {
        using var level = Level(streak, streakLocked: locked, unlimitedLives: false);
        var dialog = level.GiveUpToTryAgain();

        Assert.Equal(shown, dialog.BottomPanel!.ActiveSelf);
        // The bar already reads zero because the streak is gone, while the crew's animation is
        // chosen by the streak that was lost, here 4.
        if (shown)
        {
            Assert.Equal(0, dialog.StreakBar!.streak);
            Assert.Equal(RudAvorAdoruvContinue_Spine.Losses[streak], dialog.LossCrew!.skeletonGraphic!.Player.Current?.Animation.Name);
        }
    }

    /// <summary>
    /// Builds a level whose player state is written before it starts. The cached streaks are reset
    /// after the new streak is stored, so that an older cached value does not stand in for it.
    /// Unlimited lives are given as an end time 60 minutes ahead of the runtime's own clock, not
    /// the machine's. Only allow_with_continue varies in the ad rates, and it decides whether a
    /// retry may show an interstitial.
    /// </summary>
    private static LevelScreenFixture Level(int streak, bool streakLocked, bool unlimitedLives, int lives = 3, bool interstitialsOnRetry = false) =>
        new(before: p =>
        {
            p.SetInt(global::Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, LevelFlowPrefabs.FreeContinuesPerPlayer);
            p.SetInt(Common.StatDescriptions.NUM_LIVES, lives);
            p.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streak);
            p.ResetCachedWinStreaks();
            p.StreakLocked = streakLocked;
            if (unlimitedLives)
                p.SetString(Common.StatDescriptions.INFINITE_LIVES_END_TIME, StoredDate.Format(p.Runtime.Clock.UtcNow.AddMinutes(60)));
            var ads = AdsStartup.Install(p.Runtime);
            ads._CurrentInterstitialAdsConfig = new UnityAdsBase.UnityInterstitialAdsConfigData
            {
                rates = [new() { range_min = 1, range_max = -1, failures_per_ad = 0, allow_with_continue = interstitialsOnRetry }],
            };
        });
}
