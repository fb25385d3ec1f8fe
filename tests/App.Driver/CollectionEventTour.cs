/*
 * Takes two scheduled collection events through their dialogs, first as new and then with
 * progress. Plan queues steps in order; where a dialog must open, close or finish filling, a step
 * sets WaitFor and the next one runs only when that holds. The dialogs come up one after another
 * by themselves, so each must be closed before the next can be awaited. Collect writes progress
 * only once both events are running, and the track and ladder are then opened from their icons.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--collection-event-tour PREFIX), with two collection events scheduled in the data folder's server
/// configuration, "ruby_rush" (starting and ladder dialogs) and "sapphire_steps" (the step track): the starting dialog that opens
/// by itself (PREFIX_starting.png) and its swap to the ladder (PREFIX_ladder_new.png); then, with progress collected, the step
/// track while it fills (PREFIX_track_fill.png), filled with a step ready (PREFIX_track.png), a step's panel (PREFIX_track_panel.png),
/// the reward its Collect presents (PREFIX_track_reward.png), and the ladder centred on the current step (PREFIX_ladder.png).</summary>
public sealed class CollectionEventTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Index of the menu page that holds the event icons; it must be showing before an icon is
    /// tapped.
    /// </summary>
    private const int EventsPage = 3;

    /// <summary>The new events' dialogs queue behind the daily gift, so the menu's sequence waits: the tour starts once either shows.</summary>
    protected override bool ReadyToStart => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }
        && (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true } || TourScenes.FindAny<CollectionEventStartingDialog>() is { IsDialogShowing: true });

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(0.5, () =>
        {
            TakeOverMenu();
            // The starting dialog may still be queued behind the gift when the tour begins, so the
            // script waits until it accepts input.
            WaitFor = static () => TourScenes.FindAny<CollectionEventStartingDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_starting.png");
            var starting = TourScenes.FindAny<CollectionEventStartingDialog>()!;
            Log.Info("[CollectionEventTour] starting: " + starting.EventDescription!.Text);
            // The label's parent is what is switched on or off, so the name is logged only when
            // that parent is active.
            Log.Info("[CollectionEventTour] season pass named: " + (starting.SeasonPassEventNameText!.Transform.Parent!.GameObject.ActiveSelf ? starting.SeasonPassEventNameText.Text : "none"));
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<CollectionEventStartingDialog>()!.EventDialogButton!)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_ladder_new.png");
            Log.Info("[CollectionEventTour] ladder open: " + (TourScenes.FindAny<CollectionEventDialog>()?.IsDialogShowing == true)
                + ", starting open: " + (TourScenes.FindAny<CollectionEventStartingDialog>()?.IsDialogShowing == true));
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<CollectionEventDialog>()!.CloseButton!));
            // Closing the ladder should bring the starting dialog back. Both parts are checked, as
            // a ladder still closing would cover the next tap.
            WaitFor = static () => TourScenes.FindAny<CollectionEventDialog>() is null && TourScenes.FindAny<CollectionEventStartingDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            Log.Info("[CollectionEventTour] back to starting: " + (TourScenes.FindAny<CollectionEventStartingDialog>()?.IsDialogShowing == true));
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<CollectionEventStartingDialog>()!.CloseButton!));
            // Closing the first event's dialog lets the second event's come up, which has its own
            // dialog type.
            WaitFor = static () => TourScenes.FindAny<LevelCollectionEventDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LevelCollectionEventDialog>()!.CloseButton!));
            // Both organizers must be running and no event dialog left before progress is written
            // and the icons are tapped.
            WaitFor = static () => Organizer("ruby_rush").CurrentState == BaseEventOrganizer.EventState.Running
                && Organizer("sapphire_steps").CurrentState == BaseEventOrganizer.EventState.Running && TourScenes.FindAny<BaseEventDialog>() is null;
        });
        Script.Then(0.5, () =>
        {
            Collect("ruby_rush", 30, 25);
            // One amount per step, from step 0 on: the first two steps get 10 each and the third
            // gets 4.
            Collect("sapphire_steps", 10, 10, 4);
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false);
        });
        Script.Then(0.5, () => Pointer.Tap(PointerScript.Centre(((BaseEventIcon)Organizer("sapphire_steps").Icon!).IconButton!)));
        // Taken soon after the icon tap, while the track is still filling; the next step then
        // holds until IsFilling is false, so the shot after it shows the final marks.
        Script.Then(0.6, () => window.RequestScreenshot(screenshotPrefix + "_track_fill.png"));
        Script.Then(0.1, () => WaitFor = static () => TourScenes.FindAny<LevelCollectionEventDialog>() is { IsFilling: false });
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_track.png");
            var track = TourScenes.FindAny<LevelCollectionEventDialog>()!;
            Log.Info("[CollectionEventTour] track marks: " + string.Join(", ", track.CollectionStepIcons.Take(3).Select(static i => i.State))
                + "; collect shown " + track.AcceptRewardsButton!.GameObject.ActiveSelf + "; given " + Given("sapphire_steps"));
        });
        // Index 2 is the third mark on the track.
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LevelCollectionEventDialog>()!.CollectionStepIcons[2].Button!)));
        Script.Then(0.6, () => window.RequestScreenshot(screenshotPrefix + "_track_panel.png"));
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LevelCollectionEventDialog>()!.AcceptRewardsButton!)));
        // The reward dialog can exist before its prizes may be claimed; waiting for CanClaim keeps
        // the claim tap from coming too early.
        Script.Then(0.2, () => WaitFor = static () => TourScenes.FindAny<EventRewardDialog>() is { CanClaim: true });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_track_reward.png");
            Log.Info("[CollectionEventTour] collect presents: " + string.Join(", ", TourScenes.FindAny<EventRewardDialog>()!.RewardIcons.Cast<BaseEventRewardIcon>().Select(static i => i.RewardParameters!.RewardQuantity)));
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<EventRewardDialog>()!.ClaimButton!));
            // The organizer must be back in its running state too, since the next step reads its
            // record and opens the other event.
            WaitFor = static () => TourScenes.FindAny<EventRewardDialog>() is null && Organizer("sapphire_steps").CurrentState == BaseEventOrganizer.EventState.Running;
        });
        Script.Then(0.5, () =>
        {
            Log.Info("[CollectionEventTour] after collect given " + Given("sapphire_steps"));
            // The page change is immediate, so the icon is already in place when its centre is
            // worked out below.
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false);
            Pointer.Tap(PointerScript.Centre(((BaseEventIcon)Organizer("ruby_rush").Icon!).IconButton!));
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_ladder.png");
            var ladder = TourScenes.FindAny<CollectionEventDialog>()!;
            // The index counts from 0 and the log from 1, so a panel at index 2 is logged as step
            // 3. When there is no current panel IndexOf gives -1, and the log shows 0.
            Log.Info("[CollectionEventTour] ladder current step " + (ladder.StepPanels.IndexOf(ladder.CurrentStepPanel!) + 1) + " of " + ladder.StepPanels.Count
                + ", locked " + ladder.StepPanels.Count(static p => p.IsLocked));
        });
        Script.Then(0.5, () =>
        {
            TourScenes.FindAny<CollectionEventDialog>()?.CloseDialog();
            Log.Info("[CollectionEventTour] done");
            IsDone = true;
        });
    }

    /// <summary>
    /// Fits only IDs of collection events, as the cast throws for another kind; an unknown ID gives
    /// null, and the caller then fails on it.
    /// </summary>
    private static CollectionEventOrganizer Organizer(string eventID) => (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(eventID)!;

    /// <summary>
    /// One letter per step in order: "YYn" means the first two rewards were given and the third was
    /// not.
    /// </summary>
    private static string Given(string eventID) => string.Join("", Organizer(eventID).Record.EventGoalProgress.Select(static s => s.StepRewardGiven ? "Y" : "n"));

    /// <summary>Progress as won levels would have left it, step by step, saved.</summary>
    private static void Collect(string eventID, params int[] progress)
    {
        // The position in the list is the step's index, so amounts cannot skip a step. Saving
        // comes once, after the last update.
        var organizer = Organizer(eventID);
        for (var i = 0; i < progress.Length; i++)
            organizer.CollectionEventInstance.UpdateStepProgress(i, progress[i]);
        organizer.CollectionEventInstance.Save();
    }
}
