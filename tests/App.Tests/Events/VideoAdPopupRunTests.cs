/*
 * Follows one video-ad gift through a headless game: waiting behind its button, opening by itself
 * after a played level, paying after the ad, and cooling down across a restart. The schedule
 * window and definition are written first, and the player's progress is set before the button is
 * expected. The manager is looked up through View each time, so the checks after the restart see
 * the new run's objects.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Events2;

namespace App.Tests.Events;

public sealed class VideoAdPopupRunTests() : DataFolderTest("cc-video-ad-popup")
{
    private const string Type = VideoAdPopupTypes.Afternoon;

    private static VideoAdPopupEventViewManager View(HeadlessGame game) =>
        game.Find<AllEventViewManagers>()!.GetViewManagers().OfType<VideoAdPopupEventViewManager>().Single(static v => v.EventType == Type);

    /// <summary>The gift waits with its button until a level has been played; back on the menu its offer opens by itself, a watched ad
    /// pays it once (its analytics name the menu's scene and the gift's time of day) and starts the cooldown, which takes the button away; a restart keeps the cooldown.</summary>
    [Fact]
    public async Task The_offer_opens_after_a_played_level_and_pays_its_gift_once_after_the_ad()
    {
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.Window(Type), SeasonalOfferSchedule.AfternoonGift());
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Two levels won bring the player to level three, the StartLevel in the gift's definition.
        MenuVisit.AsPlayerWithLevelsWon(2);
        game.StepUntil(() => View(game).MainMenuButton is not null, "the gift's button shows once the player is far enough");
        // Allows 120 frames for the offer to open wrongly, since its absence right after the
        // button appears would prove little.
        game.Step(120);
        Assert.Null(game.Find<VideoAdPopupDialog>());

        // Entering and quitting a level is enough to count as played; it need not be won.
        MenuVisit.EnterLevel(game, game.Find<MainMenuScene>()!);
        LevelPlay.QuitThroughTheSettings(game);
        MenuVisit.Settle(game, visit: 2);
        game.StepUntil(() => game.Find<VideoAdPopupDialog>() is { IsReadyForInput: true }, "the offer opens by itself after the played level");
        var offer = game.Find<VideoAdPopupDialog>()!;
        Assert.Equal("Afternoon treat", offer.TitleText!.Text);
        var popup = View(game).Event!;
        Assert.True(popup.Data.DialogShown);
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        var ad = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        game.Tap(offer.AdButton!);
        // Checked without stepping a frame: the offer is only hidden while the ad runs and is
        // closed later.
        Assert.True(ad.IsShowing && !offer.DialogCanvas!.Enabled, "the ad plays in place of the offer");
        game.StepUntil(() => ad.Remaining <= 0, "the ad plays to its end");
        game.Tap(ad.CloseButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the gift is presented");
        // The coins are already in the balance while the gift is being presented. Collect
        // therefore must not pay again, which the equal balance after the restart confirms.
        Assert.Equal(coins + 100, ProgressionHandler.Existing.GetNumCoins());
        Assert.False(offer.IsAlive(), "the offer closed after the ad");
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is null && View(game).MainMenuButton is null, "the cooldown takes the button away");
        // The definition sets no cooldown, so the game's own applies: fifteen minutes, less the
        // time since it began, which may be up to one minute.
        Assert.InRange(popup.Data.CooldownCompleteMoment - EventClock.Now, TimeSpan.FromMinutes(14), TimeSpan.FromMinutes(15));
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
        IngestedEventRows.Await(game, static r => r.IsAction("Video Ad Complete", VideoAdPopupsEvent.RewardSource, "homeScreen", AnalyticParams.AFTERNOON_AD),
            "the watched ad reaches the events table under the menu's scene and the gift's time of day");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // Gives the restarted menu time to pay again or bring the button back before both are
        // ruled out.
        game.Step(120);
        Assert.Equal(coins + 100, ProgressionHandler.Existing!.GetNumCoins());
        Assert.False(View(game).Event!.IsActive(), "the cooldown holds after a restart");
        Assert.Null(View(game).MainMenuButton);
    }
}
