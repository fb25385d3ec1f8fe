/*
 * Plays a two-step watch-ads event through a headless game: one ad skipped, one watched, the
 * filled step accepted and its gift opened. The event is configured before the start, and the
 * dialog opens by itself the first time but later has to be reached through its icon. The same
 * organizer is followed throughout, and its record shows what each ad changed. The analytics are
 * checked last, once every action that should have produced a row has happened.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests.Events;

public sealed class WatchAdsEventRunTests() : DataFolderTest("cc-watch-ads-event")
{
    /// <summary>
    /// Index handed to GoToPageImmediate to reach the page with the event icons.
    /// </summary>
    private const int EventsPage = 3;

    /// <summary>
    /// The goals of 1 and 2 add up to the 3 videos shown in the dialog's progress text. The
    /// cooldown of ten minutes is the base for the time checks below.
    /// </summary>
    private static string WatchAds() => $$"""
        { "_eventID": "test_videos", "_eventDataType": "WatchAdsEventDataScriptableObject", "_eventTitleText": "Video Treats",
          {{RemoteEventConfig.RunningWindow()}}, "_eventIconKey": "WatchAdsIcon", "_eventDialogKey": "WatchAdsEventDialog", "_adWatchCooldown": "0.00:10:00",
          "_eventSteps": [
            { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 300 } ] },
            { "_stepGoal": 2, "_stepRewards": [ { "EventReward": 10, "RewardQuantity": 2 } ] } ] }
        """;

    /// <summary>The watch-ads dialog opens on the menu: a skipped ad counts nothing and gives the button back, the button stays off
    /// while an ad plays, a watched ad fills the first step and starts the cooldown, and the accepted step pays its coins once.</summary>
    [Fact]
    public async Task A_watched_ad_fills_a_step_that_pays_once_accepted_and_a_skipped_ad_counts_nothing()
    {
        RemoteEventConfig.Write(data, ("ClassicEvent_TestVideos", WatchAds()));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var dialog = Opened(game);
        var organizer = (WatchAdsEventOrganizer)EventManager.Instance!.GetEventOrganizer("test_videos")!;
        var ad = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        game.StepUntil(() => dialog.WatchAdButton!.Interactable, "the first video is available at once");

        game.Tap(dialog.WatchAdButton!);
        Assert.True(ad.IsShowing, "the rewarded ad plays");
        // Half a minute of game time is not needed; a few frames show that the button does not
        // come back on while the ad is still open.
        game.Step(30);
        Assert.False(dialog.WatchAdButton!.Interactable, "the button stays off while the ad plays");
        // Closing while time remains makes this a skip.
        game.Tap(ad.CloseButton!);
        game.StepUntil(() => !ad.IsShowing && dialog.WatchAdButton!.Interactable, "a skipped ad gives the button back");
        // DateTime.MinValue is the record's value when no cooldown has started, so a skip leaves
        // both progress and cooldown untouched.
        Assert.Equal((0, DateTime.MinValue), (organizer.Record.EventGoalProgress[0].StepGoal, organizer.Record.GetAdCooldownEndTime()));

        game.Tap(dialog.WatchAdButton!);
        // The same close button is used as for the skip; waiting until no time remains is what
        // turns it into a watched ad.
        game.StepUntil(() => ad.Remaining <= 0, "the ad plays to its end");
        game.Tap(ad.CloseButton!);
        game.StepUntil(() => !dialog.IsAlive(), "a watched ad closes the dialog");
        Assert.True(organizer.IsStepCompleted(0));
        var icon = Assert.IsType<WatchAdsEventRadialEventIcon>(organizer.Icon);
        // The icon animates after the dialog closes. All these conditions must hold together,
        // because the ring could be done while an item is still flying or the button is still off.
        game.StepUntil(() => icon.FlyingItemSystem!.SpawnedCount == 1 && !icon.FlyingItemSystem.IsRunning && icon.RadialProgressTracker!.IsDone
            && icon.RadialProgressTracker.CurrentStepIndex == 1 && icon.IconButton!.Interactable, "one item flies into the icon, its ring fills the watched step and its button is back");
        // Ten minutes with one minute of slack on either side, to absorb the time the run takes.
        Assert.InRange(organizer.Record.GetAdCooldownEndTime() - DateTime.UtcNow, TimeSpan.FromMinutes(9), TimeSpan.FromMinutes(11));
        // Read after the ad and before the accept, so the later difference is what accepting the
        // step pays.
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        dialog = OpenFromItsIcon(game, organizer);
        // The dialog opens with its track still filling, and the buttons and text are checked only
        // once that has ended.
        game.StepUntil(() => !dialog.IsFilling, "the track fills to the watched ad");
        Assert.True(dialog.AcceptRewardsButton!.GameObject.ActiveSelf && !dialog.WatchAdButton!.GameObject.ActiveSelf, "a finished step waits for its accept");
        // One video watched out of the 1 + 2 that both steps need.
        Assert.Equal("1 / 3", dialog.ProgressText!.Text);
        game.Tap(dialog.AcceptRewardsButton!);
        // The gift takes two taps on the same button: the first opens it, and the second claims it
        // once it is revealed and claimable.
        game.StepUntil(() => game.Find<InteractableEventRewardDialog>() is { InputButton.Interactable: true }, "the step's gift waits for the tap");
        game.Tap(game.Find<InteractableEventRewardDialog>()!.InputButton!);
        game.StepUntil(() => game.Find<InteractableEventRewardDialog>() is { IsRevealed: true, CanClaim: true }, "the opened gift shows the step's coins");
        game.Tap(game.Find<InteractableEventRewardDialog>()!.InputButton!);
        // Running rather than Completed, because the second step is still open.
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Running && !organizer.HasProgressToUpdate, "the accepted step is done");

        Assert.Equal(coins + 300, ProgressionHandler.Existing.GetNumCoins());
        dialog = OpenFromItsIcon(game, organizer);
        Assert.False(dialog.WatchAdButton!.Interactable, "the next video waits for the cooldown");
        // The cooldown began at ten minutes, so a text starting with 9m holds only while less than
        // a minute of it has passed.
        Assert.StartsWith(dialog.NextAdInString + "9m ", dialog.WatchAdButtonText!.Text);
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
        // The skipped ad accounts for the failed row and the watched one for the complete row.
        foreach (var name in new[] { "Video Ad Start", "Video Ad Failed", "Video Ad Complete" })
            IngestedEventRows.Await(game, r => r.IsAction(name), "the ad's \"" + name + "\" reaches the events table");
        IngestedEventRows.Await(game, static r => r.IsAction("eventMilestoneComplete", "test_videos", "1"), "the accepted step reaches the events table");
    }

    private static WatchAdsEventDialog OpenFromItsIcon(HeadlessGame game, BaseEventOrganizer organizer)
    {
        // Besides a settled icon, this waits for any reward dialog to be gone, since the helper is
        // also used right after a gift has been claimed.
        game.StepUntil(() => organizer.Icon is BaseEventIcon && !organizer.HasProgressToUpdate && game.Find<EventRewardDialog>() is null, "the event's icon is on the menu, done updating");
        MainMenuInputController.Instance!.GoToPageImmediate(EventsPage);
        game.Step(10);
        game.Tap(((BaseEventIcon)organizer.Icon!).IconButton!);
        return Opened(game);
    }

    /// <summary>
    /// Serves both ways in, the dialog's own pop-up and a tap on the icon, and returns it only when
    /// it takes input.
    /// </summary>
    private static WatchAdsEventDialog Opened(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<WatchAdsEventDialog>() is { IsReadyForInput: true }, "the watch-ads dialog opens");
        return game.Find<WatchAdsEventDialog>()!;
    }
}
