/*
 * Checks how the menu behaves around lives and coins: the plus buttons, the out-of-lives and
 * full-lives dialogs, and the shop page they can lead to. Each test starts its own game, settles
 * the menu and claims a daily gift if one shows. Only then does it set or read the player's
 * numbers, so that the gift cannot change them or cover the buttons. Time is moved through the
 * host's clock, followed by a few frames for the game to react.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class LivesRefillTests
{
    /// <summary>
    /// In the second row 1000 - 100 = 900 coins are spent and the lives go from 2 to 5. In the
    /// first row 100 coins do not cover that, so coins and lives stay as they were and the shop
    /// page opens.
    /// </summary>
    [Theory]
    [InlineData(100, 2, true, 100, 2)]
    [InlineData(1000, 2, false, 100, 5)]
    public async Task The_lives_plus_refills_for_coins_only_when_the_coins_were_spent_and_otherwise_leads_to_the_shop(int coins, int lives, bool toShop, int coinsAfter, int livesAfter)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        progression.SetInt(StatDescriptions.NUM_COINS, coins);
        progression.SetInt(StatDescriptions.NUM_LIVES, lives);

        game.Tap(menu.HudButtons is null ? throw new InvalidOperationException("no HUD buttons") : Plus(menu, "Lives"));
        var refill = menu.HudButtons.OutOfLives;
        game.StepUntil(() => refill.IsReadyForInput, "the out-of-lives dialog opens");
        // The title and context depend on how the dialog was opened, here by the plus button; "2"
        // is the number of lives both rows start with.
        Assert.Equal((OutOfLivesDialogController.RefillLivesTitle, "2", LivesDialogContext.ButtonPress), (refill.TitleText!.Text, refill.LivesCountText!.Text, refill.Context));
        Assert.StartsWith("Next life in ", refill.TimerText!.Text);
        game.Tap(refill.RefillButton!);
        game.StepUntil(() => !refill.IsDialogShowing, "the out-of-lives dialog closes");

        // The way to the shop is a page swipe that can outlast the dialog, so the page index is
        // read only after it has settled.
        game.StepUntil(() => menu.Pages!.IsSwipeSettled, "the page swipe settles");

        Assert.Equal((coinsAfter, livesAfter), (progression.GetNumCoins(), progression.GetNumLives()));
        Assert.Equal(toShop, menu.Pages!.GetCurrentPageIndex() == 0);
    }

    /// <summary>
    /// Five lives are full, and 60 minutes of unlimited lives open the same dialog with only 2
    /// lives, this time with its unlimited content showing. Two lives without them lead to the
    /// out-of-lives dialog instead.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, false)]
    [InlineData(2, 60, true, true)]
    [InlineData(2, 0, false, false)]
    public async Task The_lives_plus_opens_the_full_lives_dialog_only_with_full_or_unlimited_lives(int lives, int unlimitedMinutes, bool opens, bool unlimited)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        progression.SetInt(StatDescriptions.NUM_LIVES, lives);
        // The end time is counted from the host's clock, the one the tests move; with 0 minutes no
        // end time is written.
        if (unlimitedMinutes > 0)
            progression.SetString(StatDescriptions.INFINITE_LIVES_END_TIME, StoredDate.Format(game.Game.Host.Clock.UtcNow.AddMinutes(unlimitedMinutes)));

        game.Tap(Plus(menu, "Lives"));
        var full = menu.HudButtons!.FullLives;

        // The two checks are opposites, so exactly one of the dialogs is showing after the tap.
        Assert.Equal(opens, full.IsDialogShowing);
        Assert.Equal(!opens, menu.HudButtons.OutOfLives.IsDialogShowing);
        if (opens)
            Assert.Equal(unlimited, full.InfiniteLivesContentParent!.ActiveSelf);
    }

    /// <summary>
    /// Follows one 30-minute refill through a clock set back, a restart and its end. The dialog
    /// must keep showing the right time at each step and close without a tap once the life arrives.
    /// </summary>
    [Fact]
    public async Task Without_a_life_play_opens_the_out_of_lives_dialog_which_closes_itself_when_a_life_comes_back()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        progression.SetInt(StatDescriptions.NUM_LIVES, 0);
        // Starting the refill at the current time makes the first countdown begin at 30:00; the
        // pattern below leaves about ten seconds for the dialog to open.
        progression.SetLivesRegenerationStartTime(game.Game.Host.Clock.UtcNow);

        game.Tap(menu.PlayButton!);
        var dialog = menu.HudButtons!.OutOfLives;
        game.StepUntil(() => dialog.IsReadyForInput, "the out-of-lives dialog opens");
        Assert.Equal((OutOfLivesDialogController.OutOfLivesTitle, LivesDialogContext.OutOfLives), (dialog.TitleText!.Text, dialog.Context));
        Assert.Matches(@"^Next life in (30:00|29:5\d)$", dialog.TimerText!.Text);

        // A clock moved back: the next life is counted from the new now.
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(-90));
        // Had the old start been kept, the clock set back by 90 minutes would leave 30 + 90 = 120
        // minutes to wait. The countdown must read about 30:00 again, and no life may be granted.
        game.Step(2);
        Assert.Equal(0, progression.GetNumLives());
        Assert.Matches(@"^Next life in (30:00|29:59)$", dialog.TimerText.Text);
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(29));
        game.Step(2);
        Assert.Equal(0, progression.GetNumLives());
        // 29 of the 30 minutes have passed since the new start, so just under one minute is left.
        Assert.Matches(@"^Next life in 00:5\d$", dialog.TimerText.Text);

        // The restart shows that the corrected start was saved. Menu, progression and dialog are
        // fetched again because the earlier references belong to the previous run.
        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        progression = ProgressionHandler.Existing!;
        Assert.Equal(0, progression.GetNumLives());
        Assert.InRange(progression.GetLivesRegenerationTimeRemaining(), TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1));
        game.Tap(menu.PlayButton!);
        dialog = menu.HudButtons!.OutOfLives;
        game.StepUntil(() => dialog.IsReadyForInput, "the out-of-lives dialog opens after the restart");

        // At most one minute was left, so one full minute reaches the refill, and exactly one life
        // is granted.
        game.Game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.StepUntil(() => !dialog.IsDialogShowing, "a new life closes the dialog");
        Assert.Equal(1, progression.GetNumLives());
    }

    [Fact]
    public async Task The_coin_plus_opens_the_shop_page_and_spends_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        game.Tap(Plus(menu, "Coins"));
        game.StepUntil(() => menu.Pages!.IsSwipeSettled, "the page swipe settles");

        Assert.Equal(0, menu.Pages!.GetCurrentPageIndex());
        // The shop opens directly, with no dialog over the page.
        Assert.Null(menu.HudButtons!.Dialog);
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>
    /// Finds the button by object names, "Plus" under a parent named after the pill, and throws
    /// unless exactly one matches; renaming either object in the menu breaks the tests that use it.
    /// </summary>
    internal static Engine.UI.Button Plus(MainMenuScene menu, string pill) =>
        menu.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.GameObject.Name == "Plus" && b.Transform.Parent!.GameObject.Name == pill);
}
