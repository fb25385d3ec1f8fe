/*
 * Opens an ad break in a headless game and follows its season-pass offer, once with a pass running
 * and once without. Both tests open the break through the same helper, which hands over the
 * callback for the break's end. Time passes only when a test steps the game, so the count-down can
 * be checked frame by frame.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests.Store;

/// <summary>The ad break's season-pass offer in the running game: shown only while a season pass runs with its premium track
/// locked; its panel stops the count-down, closing it restarts it, and the premium bought there ends the break without an ad.</summary>
public sealed class AdbreakSeasonPassTests() : DataFolderTest("cc-adbreak-pass")
{
    /// <summary>
    /// The break's configuration is read some time after the start, so the helper waits for it
    /// before it shows the popup.
    /// </summary>
    private static QVDAdbreakHandler OpenBreak(HeadlessGame game, Action done)
    {
        var breaks = (QVDAdbreakHandler)AdbreakHandler.Existing!;
        game.StepUntil(() => breaks.CurrentConfig is not null, "the ad-break record is read");
        game.Runtime.RunAsFrameWork(() => breaks.ShowAdBreakPopup(AdbreakHandler.PlacementType.Losestreak, done));
        game.Step(2);
        return breaks;
    }

    [Fact]
    public async Task The_premium_pass_bought_in_an_ad_break_ends_it_without_an_ad()
    {
        SeasonPassSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(2);
        var pass = SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        // A counter instead of a flag, so that a break reporting its end twice would fail.
        var over = 0;
        var breaks = OpenBreak(game, () => over++);
        var panel = breaks.SeasonPassPanel!;
        var ads = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        Assert.True(panel.OfferButton!.GameObject.ActiveInHierarchy);

        game.Tap(panel.OfferButton);
        Assert.True(panel.IsShowing);
        Assert.Equal("$19.99", panel.ShopItem!.PriceText!.Text);
        Assert.StartsWith("Ends in ", panel.TimerText!.Text);
        // Steps 180 frames with the panel open; no ad may start, since the count-down stands
        // still.
        game.Step(60 * 3);
        Assert.False(ads.IsShowing);
        game.Tap(panel.CloseButton!);
        Assert.True(breaks.WaitingForAutowatch);
        game.Tap(panel.OfferButton);
        ShopVisit.Buy(game, panel.ShopItem, approve: true);

        Assert.True(pass.IsPaidTrackUnlocked());
        Assert.False(breaks.IsShowingPopup);
        Assert.Equal(1, over);
        // Steps another 180 frames after the purchase to catch an ad that the ended break might
        // still start.
        game.Step(60 * 3);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public async Task Without_a_running_season_pass_the_break_offers_none()
    {
        // No schedule is written first, so no season pass is running.
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        var breaks = OpenBreak(game, () => { });

        // Makes sure the break itself is open, or a hidden offer would prove nothing.
        Assert.True(breaks.IsShowingPopup);
        Assert.False(breaks.SeasonPassPanel!.OfferButton!.GameObject.ActiveSelf);
    }
}
