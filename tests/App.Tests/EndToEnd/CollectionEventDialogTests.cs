/*
 * Runs two collection events side by side, scheduled through the server's configuration file, and
 * checks the dialogs that present them: a starting dialog that swaps with a ladder, and a step
 * track. The configuration is written before the game starts. Progress is then put straight into
 * the event instances instead of being won in levels, and the menu icons open the dialogs on it.
 * Later assertions build on earlier ones, since the coin balance, the claimed steps and the shown
 * meter carry over from one opening to the next.
 */
using System.Globalization;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class CollectionEventDialogTests() : DataFolderTest("cc-collection-dialogs")
{
    /// <summary>
    /// Formats a UTC time relative to now in the events' own date format, independent of the
    /// machine's culture. Day(-1) to Day(3) gives an event that is already running and does not end
    /// during the test.
    /// </summary>
    private static string Day(double days) => DateTime.UtcNow.AddDays(days).ToString(BaseEventDataScriptableObject.DATETIME_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>"ruby_rush" opens with its starting dialog and has the ladder; "sapphire_steps" has only the step track.</summary>
    private void ScheduleOnTheServer()
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // In this doubled-dollar raw string, single braces are literal JSON and only double braces
        // insert a value.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_Ruby": {
            "_eventID": "ruby_rush", "_eventDataType": "CollectionEventDataScriptableObject", "_eventTitleText": "Ruby Rush", "_requiredLevel": 0,
            "_startTimeUTC": "{{Day(-1)}}", "_endTimeUTC": "{{Day(3)}}", "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0, "_iconLocation": 1,
            "_eventIconKey": "{{CollectionRadialEventIcon.IconKey}}", "_startingDialogKey": "{{CollectionEventDialogTemplates.StartingDialogKey}}",
            "_eventDialogKey": "{{CollectionEventDialogTemplates.EventDialogKey}}", "_eventGoal": "RedGems", "_gameMode": 2,
            "_eventSteps": [ { "_stepGoal": 30, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 250 } ] },
                             { "_stepGoal": 60, "_stepRewards": [ { "EventReward": 4, "RewardQuantity": 2 } ] },
                             { "_stepGoal": 90, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 900 } ] } ] },
          "ClassicEvent_Sapphire": {
            "_eventID": "sapphire_steps", "_eventDataType": "CollectionEventDataScriptableObject", "_eventTitleText": "Sapphire Steps", "_requiredLevel": 0,
            "_startTimeUTC": "{{Day(-1)}}", "_endTimeUTC": "{{Day(3)}}", "_repeatCooldown": "0.00:00:00", "_repeatAmount": 0, "_iconLocation": 1, "_preferredIconSlot": 2,
            "_eventIconKey": "{{CollectionRadialEventIcon.IconKey}}", "_eventDialogKey": "{{CollectionEventDialogTemplates.LevelDialogKey}}", "_eventGoal": "BlueGems", "_gameMode": 2,
            "_eventSteps": [ { "_stepGoal": 10, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 100 }, { "EventReward": 4, "RewardQuantity": 1 } ] },
                             { "_stepGoal": 10, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 200 } ] },
                             { "_stepGoal": 30, "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 500 } ] } ] } }
        """);
    }

    private static CollectionEventOrganizer Organizer(string id) => (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(id)!;

    /// <summary>
    /// Gives step i the amount progress[i] and saves once at the end. For the step track, 10, 10, 4
    /// fills the first two steps and leaves the third at 4 of 30.
    /// </summary>
    private static void Collect(string id, params int[] progress)
    {
        for (var i = 0; i < progress.Length; i++)
            Organizer(id).CollectionEventInstance.UpdateStepProgress(i, progress[i]);
        Organizer(id).CollectionEventInstance.Save();
    }

    /// <summary>
    /// Waits for readiness for input, not mere presence, so that the caller's next tap is accepted.
    /// </summary>
    private static T Ready<T>(HeadlessGame game, string because) where T : BasePopupDialogController
    {
        game.StepUntil(() => game.Find<T>() is { IsReadyForInput: true }, because);
        return game.Find<T>()!;
    }

    [Fact]
    public async Task The_starting_dialog_swaps_to_the_ladder_and_back_and_the_step_track_grants_the_passed_step_and_collects_the_newest()
    {
        ScheduleOnTheServer();
        await using var game = await HeadlessGame.StartAsync(data);
        // Either the daily gift or the starting dialog may come first, so the wait accepts both
        // and the gift is closed if there is one.
        game.StepUntil(() => game.Find<MainMenuScene>() is { GiftDialog.IsDialogShowing: true } || game.Find<CollectionEventStartingDialog>() is { IsDialogShowing: true },
            "the menu shows its first popup");
        game.Find<MainMenuScene>()?.GiftDialog?.CloseDialog();

        var starting = Ready<CollectionEventStartingDialog>(game, "the new event opens its starting dialog by itself");
        game.Tap(starting.EventDialogButton!);
        var ladder = Ready<CollectionEventDialog>(game, "the starting dialog swaps to the ladder");
        Assert.False(starting.IsDialogShowing);
        // Without progress only the first step is open.
        Assert.Equal([false, true, true], ladder.StepPanels.Select(static p => p.IsLocked));
        game.Tap(ladder.CloseButton!);
        // The starting dialog was hidden, not destroyed, by the swap: the same instance becomes
        // ready again once the ladder is gone.
        game.StepUntil(() => !ladder.IsAlive() && starting.IsReadyForInput, "closing the ladder shows the starting dialog again");
        game.Tap(starting.CloseButton!);

        var track = Ready<LevelCollectionEventDialog>(game, "the step-track event opens its track by itself");
        Assert.False(track.IsFilling);
        Assert.True(track.PlayButton!.GameObject.ActiveSelf && !track.AcceptRewardsButton!.GameObject.ActiveSelf, "nothing waits: Play, no Collect");
        game.Tap(track.CloseButton!);
        // Progress is added only when neither event is still presenting a dialog, so the later
        // openings come from the icon taps.
        game.StepUntil(() => Organizer("ruby_rush").CurrentState == BaseEventOrganizer.EventState.Running
            && Organizer("sapphire_steps").CurrentState == BaseEventOrganizer.EventState.Running && game.Find<BaseEventDialog>() is null, "both events run");

        // The ruby event gets its first step full and 25 of 60 on the second, which the ladder
        // shows at the end of the test.
        Collect("ruby_rush", 30, 25);
        Collect("sapphire_steps", 10, 10, 4);
        // The baseline for the track's rewards: 100 coins for its first step and 200 for its
        // second. The ruby event's 250 is not in the balance at either check below.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        MainMenuInputController.Instance!.GoToPageImmediate(EventDialogFactory.Instance!.PageIndex);
        game.Step(2);
        game.Tap(((BaseEventIcon)Organizer("sapphire_steps").Icon!).IconButton!);
        track = Ready<LevelCollectionEventDialog>(game, "the icon opens the step track");
        game.StepUntil(() => !track.IsFilling, "the track fills to the total");
        // The passed step is hidden, the full one is ready to collect, and the one at 4 of 30 is
        // in progress.
        Assert.Equal([LevelCollectionEventStepIcon.AnimationStates.HIDE, LevelCollectionEventStepIcon.AnimationStates.READY, LevelCollectionEventStepIcon.AnimationStates.IN_PROGRESS],
            track.CollectionStepIcons.Take(3).Select(static i => i.State));
        // Only the newest full step waits for a tap; an older one is paid without a dialog, which
        // the missing reward dialog below confirms.
        game.StepUntil(() => Organizer("sapphire_steps").Record.EventGoalProgress[0].StepRewardGiven, "passing the second step grants the first at once");
        Assert.Equal(coins + 100, ProgressionHandler.Existing.GetNumCoins());
        game.StepUntil(() => Organizer("sapphire_steps").CurrentState == BaseEventOrganizer.EventState.DoneUpdating, "the immediate pass is accepted at once");
        Assert.Equal(coins + 100, MenuVisit.Coins(game.Find<MainMenuScene>()!));
        Assert.Null(game.Find<EventRewardDialog>());
        // 10 + 10 + 4 over the three steps. This stored total is what the next opening compares
        // with, so the track does not fill again.
        Assert.Equal(24, Organizer("sapphire_steps").Record.PreviousMeterProgress);
        Assert.True(track.AcceptRewardsButton!.GameObject.ActiveSelf && track.AcceptRewardsButton.Interactable, "the second step waits for Collect");

        var panels = track.EventStepDescriptionPanels;
        // Tapping an icon opens its description, tapping another moves it there, and tapping the
        // same one again closes it. The third step has 30 - 4 = 26 to go.
        game.Tap(track.CollectionStepIcons[2].Button!);
        Assert.True(panels[2].IsActive());
        Assert.Equal("26 more to go", panels[2].DescriptionText!.Text);
        game.Tap(track.CollectionStepIcons[1].Button!);
        Assert.Equal([false, true, false], panels.Take(3).Select(static p => p.IsActive()));
        game.Tap(track.CollectionStepIcons[1].Button!);
        Assert.False(panels[1].IsActive());

        game.Tap(track.AcceptRewardsButton);
        var reward = Ready<EventRewardDialog>(game, "Collect presents the second step's reward");
        // Only the second step's 200 is presented, because the first step was already paid.
        Assert.Equal([200], reward.RewardIcons.Cast<BaseEventRewardIcon>().Select(static i => i.RewardParameters!.RewardQuantity));
        game.StepUntil(() => reward.CanClaim, "the reward can be claimed");
        game.Tap(reward.ClaimButton!);
        game.StepUntil(() => game.Find<EventRewardDialog>() is null && Organizer("sapphire_steps").CurrentState == BaseEventOrganizer.EventState.Running, "the reward is claimed");
        Assert.Equal([true, true, false], Organizer("sapphire_steps").Record.EventGoalProgress.Select(static s => s.StepRewardGiven));
        // 100 paid at once plus 200 collected.
        Assert.Equal(coins + 300, ProgressionHandler.Existing.GetNumCoins());

        MainMenuInputController.Instance.GoToPageImmediate(EventDialogFactory.Instance.PageIndex);
        game.Step(2);
        game.Tap(((BaseEventIcon)Organizer("sapphire_steps").Icon!).IconButton!);
        track = Ready<LevelCollectionEventDialog>(game, "the track opens again");
        Assert.False(track.IsFilling, "what was shown is not filled again");
        Assert.Equal([LevelCollectionEventStepIcon.AnimationStates.HIDE, LevelCollectionEventStepIcon.AnimationStates.HIDE, LevelCollectionEventStepIcon.AnimationStates.IN_PROGRESS],
            track.CollectionStepIcons.Take(3).Select(static i => i.State));
        game.Tap(track.CloseButton!);
        game.StepUntil(() => game.Find<LevelCollectionEventDialog>() is null, "the track closes");

        game.Tap(((BaseEventIcon)Organizer("ruby_rush").Icon!).IconButton!);
        ladder = Ready<CollectionEventDialog>(game, "with gems collected the icon opens the ladder");
        // With the first step full, the second is unlocked and current, while the third stays
        // locked until the second is full.
        Assert.Same(ladder.StepPanels[1], ladder.CurrentStepPanel);
        Assert.Equal([false, false, true], ladder.StepPanels.Select(static p => p.IsLocked));
        Assert.Equal("25/60", ladder.EventStepProgressText!.Text);
        // Looks for ERROR at the start of a log line, and on failure prints those lines in place
        // of a bare false.
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));
    }
}
