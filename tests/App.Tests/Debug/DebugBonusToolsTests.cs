/*
 * Presses the bonus rows of the debug menu in a headless game and compares the result on the
 * device with the record on the embedded server. Each test reads a starting value, presses a
 * button through `DebugTools.Press`, and checks the outcome and the new value. Server records are
 * polled with `StepUntil`, because they arrive some frames after the press. Refused presses are
 * tested beside the successful ones. The pop-up collection test alone fills the data folder, with
 * a schedule written before the start.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Events2;
using Fashion;
using PopupEvent = Events2.PopupCollectionEvent.PopupCollectionEvent;

namespace App.Tests.Debug;

public sealed class DebugBonusToolsTests() : DataFolderTest("cc-debug-bonus")
{
    [Fact]
    public async Task The_bonus_rows_grant_their_rewards_save_them_to_the_cloud_and_refuse_what_changes_nothing()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var save = FashionSaveData.Instance!;
        var progression = ProgressionHandler.Existing!;
        // Expected values are built from this reading and not from zero, so the test does not
        // depend on what a new player starts with.
        var stars = save.GetAllStars();

        var added = DebugTools.Press(game, menu, "AddAllStars", ("AllStarsAmount", "17"));
        Assert.True(added.Succeeded, added.Message);
        Assert.Equal(stars + 17, save.GetAllStars());
        Assert.Equal("All-stars: " + (stars + 17), DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "AllStarsCount").Text);
        // Taking away the whole balance is refused: with 3 stars at the start the field would hold
        // "-20" against a balance of 20. Text that is no number is refused too, and the balance
        // must survive both.
        Assert.False(DebugTools.Press(game, menu, "AddAllStars", ("AllStarsAmount", "-" + (stars + 17))).Succeeded);
        Assert.False(DebugTools.Press(game, menu, "AddAllStars", ("AllStarsAmount", "many")).Succeeded);
        Assert.Equal(stars + 17, save.GetAllStars());
        // The search is for raw JSON text, so the space after the colon is part of the match; a
        // change in how records are written would make this wait fail.
        game.StepUntil(() => game.ServerStorage().Any(r => (r.Collection, r.Key) == ("fashion", FashionSaveData.CHALLENGES_KEY_NAME)
            && r.Value.Contains("\"AllStarCount\": " + (stars + 17), StringComparison.Ordinal)), "the all-stars reach the challenges record");
        Assert.True(DebugTools.Press(game, menu, "ClearAllStars").Succeeded);
        Assert.Equal(0, save.GetAllStars());
        // The balance is already zero, so a second clear changes nothing and is refused.
        Assert.False(DebugTools.Press(game, menu, "ClearAllStars").Succeeded);

        var bonus = Events2.CollectionEvent.GetBonus();
        Assert.True(DebugTools.Press(game, menu, "AddCollectionBonusReward", ("CollectionBonusRewardAmount", "40")).Succeeded);
        Assert.Equal(bonus + 40, Events2.CollectionEvent.GetBonus());
        var views = ViewBonusReward.GetViewBonus(progression);
        Assert.True(DebugTools.Press(game, menu, "AddViewBonusReward", ("ViewBonusRewardAmount", "25")).Succeeded);
        Assert.Equal(views + 25, ViewBonusReward.GetViewBonus(progression));
        // Adding zero would change nothing, so it must be refused and leave the bonus as it was.
        Assert.False(DebugTools.Press(game, menu, "AddViewBonusReward", ("ViewBonusRewardAmount", "0")).Succeeded);
        Assert.Equal(views + 25, ViewBonusReward.GetViewBonus(progression));
        game.StepUntil(() => game.ServerStorage().Any(r => (r.Collection, r.Key) == (ProgressionDataCloudIOManager.STATS_COLLECTION_NAME, ProgressionDataCloudIOManager.STATS_KEY_NAME)
            && r.Value.Contains("\"ViewBonus\": " + (views + 25), StringComparison.Ordinal)), "the view bonus reaches the STATS record");

        // No pop-up collection was scheduled for this game, so the start is refused and no running
        // data may appear.
        var unconfigured = DebugTools.Press(game, menu, "StartPopupCollection");
        Assert.False(unconfigured.Succeeded);
        Assert.Null(EventsManager.Instance!.GetEvent(PopupEvent.DefaultEventType)!.RunningData);
    }

    [Fact]
    public async Task Pop_up_collection_start_now_opens_its_store_and_end_now_closes_it_on_the_device_and_in_the_cloud()
    {
        // Two hours past its end, the scheduled window leaves the event configured but closed, so
        // activity seen later comes from the debug button.
        PopupCollectionSchedule.Write(data, hoursLeft: -2);
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        // The unlock level has to be met as well; otherwise the event could stay closed for a
        // reason that has nothing to do with its window.
        MenuVisit.AsPlayerWithLevelsWon(PopupCollectionSchedule.UnlockAfterLevel);
        var popup = EventsManager.Instance!.GetEvents<PopupEvent>().Single(static e => e.EventType == PopupEvent.DefaultEventType);
        var state = DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "PopupCollectionState");
        Assert.False(popup.IsActive(), "its only window ended two hours ago");

        var started = DebugTools.Press(game, menu, "StartPopupCollection");

        Assert.True(started.Succeeded, started.Message);
        Assert.True(popup.IsActive(), started.Message);
        Assert.Contains("Resort 0/4", state.Text, StringComparison.Ordinal);
        // A week is 168 hours, and a run that has just started has slightly less than that left,
        // which reads as 167 whole hours.
        Assert.Contains("open, 167 h left", state.Text, StringComparison.Ordinal);
        // The "debug_" text tells the run started by the button from the scheduled one in the
        // stored record.
        game.StepUntil(() => game.ServerStorage().Any(r => r.Key == PopupEvent.DefaultEventType && r.Value.Contains("debug_", StringComparison.Ordinal)), "the new run reaches the event's cloud object");

        var ended = DebugTools.Press(game, menu, "EndPopupCollection");

        Assert.True(ended.Succeeded, ended.Message);
        Assert.False(popup.IsActive());
        Assert.Contains("closed", state.Text, StringComparison.Ordinal);
        Assert.False(DebugTools.Press(game, menu, "EndPopupCollection").Succeeded);
    }
}
