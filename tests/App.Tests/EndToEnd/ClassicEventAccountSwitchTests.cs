/*
 * Schedules one event in the remote config, then uses two devices: the first signs in as alice so
 * that her account exists, and the second starts with an account of its own, switches to hers and
 * signs out again. RunningEvent returns the organizer found at each stage, and the next stage
 * passes it back in to demand a different one. Menu visits are counted through 1, 2 and 3, because
 * each account switch loads the menu again.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>A classic event's records belong to the account that made them: switching accounts on a device rebuilds the classic
/// events from the other account's records, and switching back rebuilds them from the device account's.</summary>
public sealed class ClassicEventAccountSwitchTests() : DataFolderTest("classic-event-switch")
{
    /// <summary>
    /// Ties the scheduled config to the lookup in RunningEvent and to the source of the x2 timer;
    /// all three must use the same id.
    /// </summary>
    private const string EventId = "switch_wins";

    /// <summary>
    /// Writes the config into the data folder and has to run before the game starts on that folder.
    /// </summary>
    private void Schedule()
    {
        // Counts from midnight UTC today, so -1 is the start of yesterday and 6 the start of the
        // sixth day ahead; the event is running at whatever hour the test starts.
        static string Day(double days) => DateTime.UtcNow.Date.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_SwitchWins": {
            "_eventID": "{{EventId}}", "_eventDataType": "LevelGoalEventDataScriptableObject", "_eventTitleText": "Runway Race",
            "_requiredLevel": 0, "_startTimeUTC": "{{Day(-1)}}", "_endTimeUTC": "{{Day(6)}}", "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0,
            "_iconLocation": 1, "_eventIconKey": "{{EventIconTemplates.LevelGoalRadial}}", "_eventDialogKey": "{{EventDialogTemplates.LevelGoalEventDialogKey}}",
            "_eventGoal": "CompleteLevels", "_eventSubType": "Event1", "_gameMode": "Match3", "_rewardPresentationType": 2,
            "_eventSteps": [ { "_stepGoal": 1, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 250 } ] } ] } }
        """);
    }

    /// <summary>The running event once it runs with its icon on the menu, and is another organizer than <paramref name="before"/>.</summary>
    private static BaseEventOrganizer RunningEvent(HeadlessGame game, BaseEventOrganizer? before = null)
    {
        // The rebuilt event has the same id, so object identity is what tells it from the old one.
        // With no earlier organizer given, any running one with an icon is accepted.
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(EventId) is { CurrentState: BaseEventOrganizer.EventState.Running, Icon: not null } running
            && !ReferenceEquals(running, before), before is null ? "the event runs with its icon on the menu" : "the event rebuilt for the other account");
        return EventManager.Instance!.GetEventOrganizer(EventId)!;
    }

    [Fact]
    public async Task Switching_accounts_rebuilds_the_classic_events_from_the_other_accounts_records_and_switching_back_from_the_devices()
    {
        Schedule();
        await using var first = await HeadlessGame.StartAsync(data);
        var firstMenu = MenuVisit.Settle(first, visit: 1);
        AccountScreens.SignInWithFacebook(first, firstMenu, "alice", LoginStatus.LoginSuccess);
        // The first device stops here: its writes for alice land before the second device reads her records.
        first.StepUntil(() => first.Runtime.MainThread.OutstandingCount == 0 && !CloudServiceHandler.Existing!.CloudIOService!.IsSaving(),
            "the first device's requests after signing in are answered");
        // Starts after the first device has no requests outstanding, so alice's records are
        // complete when this device signs in to her account.
        await using var second = HeadlessGame.StartOtherDevice(first);
        var menu = MenuVisit.Settle(second, visit: 1);
        var deviceUser = AccountScreens.UserId();
        var deviceEvent = RunningEvent(second);
        // Gives the device account an event timer of its own, which must be missing once alice's
        // account is loaded.
        ProgressionHandler.Existing!.SetInfiniteEndTime(Common.StatDescriptions.X2_MULTIPLIER_END_TIME, 30, "event", EventId, "");

        var success = AccountScreens.SignInWithFacebook(second, menu, "alice", LoginStatus.LoginSuccess);
        // The menu has loaded again under the success dialog, so the second visit must settle
        // before Continue is tapped.
        menu = MenuVisit.Settle(second, visit: 2);
        second.Tap(success.ContinueButton!);
        var otherEvent = RunningEvent(second, before: deviceEvent);

        Assert.NotEqual(deviceUser, AccountScreens.UserId());
        Assert.False(ProgressionHandler.Existing!.ContainsKey(Common.StatDescriptions.X2_MULTIPLIER_END_TIME), "the device account's x2 timer went along");
        // A single icon shows that the old organizer's icon was removed and not joined by the
        // rebuilt one's.
        Assert.Single(EventDialogFactory.Instance!.LeftSideIcons);

        var dialog = AccountScreens.OpenSaveProgress(second, menu);
        second.Tap(dialog.SignOutWithFacebookButton!);
        var signOut = AccountScreens.WaitForStatus(second, facebook: true, LoginStatus.SignOut);
        second.Tap(signOut.SignOutButton!);
        var loggedOut = AccountScreens.WaitForStatus(second, facebook: true, LoginStatus.LogoutSuccess);
        MenuVisit.Settle(second, visit: 3);
        second.Tap(loggedOut.ContinueButton!);
        second.StepUntil(() => AccountScreens.UserId() == deviceUser, "the device account back after signing out");
        // Compared with alice's organizer, not the first one, since hers is the one that must have
        // been replaced.
        RunningEvent(second, before: otherEvent);

        Assert.Single(EventDialogFactory.Instance!.LeftSideIcons);
        // Looks through the second device's whole log, so a failed write of event records at any
        // stage of the switching fails the test.
        Assert.DoesNotContain(second.Log.Split('\n'), static line => line.Contains("error storing objects") && line.Contains("EVENTS_events_"));
    }
}
