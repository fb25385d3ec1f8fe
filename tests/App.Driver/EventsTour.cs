/*
 * Plays a fixed script on the menu and leaves screenshots and log lines for a window test to
 * check. Plan queues the steps once ReadyToStart holds, and the delay before a step is the time
 * the previous one gets to show its effect. The first half works on the icon that First finds: its
 * dialog, its flying items, its step's rewards in two kinds of dialog. The second half works on
 * the progress bar that Bar finds, with _labels carrying readings from one step to a later one.
 * Steps depend on what earlier ones left open or closed, so their order matters.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--events-tour PREFIX), with classic events scheduled in the data folder's server configuration:
/// the Events page with the icons in their columns (PREFIX_icons.png), an icon's dialog (PREFIX_dialog.png), goal items flying
/// into an icon (PREFIX_flying.png), a step's reward pops over it (PREFIX_pops.png) and the event reward dialog with its
/// rewards, granted as the organizer grants them (PREFIX_reward.png), and after its claim (PREFIX_claimed.png); then a gold chest
/// reward in the tap-to-reveal dialog, closed (PREFIX_chest.png) and opened (PREFIX_chest_open.png); last the collection event's
/// progress bar over the columns (PREFIX_bar.png), its goal items coming in full screen (PREFIX_bar_flying.png) and its count after them (PREFIX_bar_counted.png).</summary>
public sealed class EventsTour(string screenshotPrefix) : MenuTour
{
    private const int EventsPage = 3;

    /// <summary>
    /// A settled menu is not enough, because the steps read the event icons straight away; the
    /// script waits until the factory has made at least one.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && EventDialogFactory.Instance is { IconCount: > 0 };

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false);
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_icons.png");
            var factory = EventDialogFactory.Instance!;
            Log.Info("[EventsTour] columns: left " + string.Join(", ", factory.LeftSideIcons.Select(static i => i.EventID))
                + "; right " + string.Join(", ", factory.RightSideIcons.Select(static i => i.EventID)));
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(First().IconButton!)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
            var dialog = TourScenes.FindAny<LevelGoalEventDialog>();
            // The dialog's own state and the organizer's flag are logged side by side, so the log
            // shows whether the two agree. A dialog that isn't found counts as False.
            Log.Info("[EventsTour] dialog open: " + (dialog?.IsDialogShowing == true) + ", organizer open flag " + First().EventOrganizer?.DialogIsOpen);
        });
        Script.Then(0.2, () => TourScenes.FindAny<LevelGoalEventDialog>()?.CloseDialog());
        Script.Then(0.6, () =>
        {
            // The same flag is read again 0.6 seconds after the close, to show in the log whether
            // closing reached the organizer.
            Log.Info("[EventsTour] dialog closed, organizer open flag " + First().EventOrganizer?.DialogIsOpen);
            // The items are moved onto the shared flying layer before Run starts them, and
            // OnCollect is handed over as the icon's own answer to them.
            First().FlyingItemSystem!.LiftOnto(EventDialogFactory.Instance!.FlyingItemsLayer);
            First().FlyingItemSystem!.Run(First().EventID, 3, 4, 2, "", First().OnCollect, null);
        });
        Script.Then(0.9, () => window.RequestScreenshot(screenshotPrefix + "_flying.png"));
        Script.Then(2.5, () =>
        {
            // This runs 3.4 seconds after the flight began (0.9 and then 2.5), so the log tells
            // whether the system has come to rest by then.
            Log.Info("[EventsTour] flown: " + First().FlyingItemSystem!.SpawnedCount + " items, running " + First().FlyingItemSystem!.IsRunning);
            EventStepRewardPops.Pop(First(), 0);
        });
        Script.Then(0.45, () => window.RequestScreenshot(screenshotPrefix + "_pops.png"));
        Script.Then(1.5, () =>
        {
            MainMenuInputController.Instance?.GoToHomePageImmediate();
            var organizer = (LevelGoalEventOrganizer)First().EventOrganizer!;
            var rewards = organizer.Definition.EventSteps[0].StepRewards;
            // The rewards are given here, before the dialog opens; the callback passed to the
            // dialog only logs how many were shown.
            foreach (var reward in rewards)
                GiveReward.Give(reward, "event", organizer.EventID);
            EventDialogFactory.Instance!.CreateEventRewardDialog((_, shown, _) => Log.Info("[EventsTour] reward dialog done: " + shown.Count + " rewards"),
                [.. rewards], organizer.BaseEventData.EventTitleText, false, "default");
        });
        Script.Then(1.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_reward.png");
            var dialog = TourScenes.FindAny<EventRewardDialog>()!;
            // Cast throws if an icon is of another type, so the dialog must show nothing but
            // BaseEventRewardIcon here.
            Log.Info("[EventsTour] reward dialog shows " + string.Join(", ", dialog.RewardIcons.Cast<BaseEventRewardIcon>().Select(static i => i.RewardParameters!.EventReward)));
        });
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<EventRewardDialog>()!.ClaimButton!)));
        Script.Then(0.5, () => window.RequestScreenshot(screenshotPrefix + "_claimed.png"));
        Script.Then(3.0, () =>
        {
            var organizer = (LevelGoalEventOrganizer)First().EventOrganizer!;
            var rewards = organizer.Definition.EventSteps[0].StepRewards;
            // The first step's rewards are given a second time, so after the tour the player holds
            // them twice over.
            foreach (var reward in rewards)
                GiveReward.Give(reward, "event", organizer.EventID);
            EventDialogFactory.Instance!.CreateChestEventRewardDialog((_, shown, _) => Log.Info("[EventsTour] chest dialog done: " + shown.Count + " rewards"),
                [.. rewards], organizer.BaseEventData.EventTitleText, false, BaseEventOrganizer.ChestSetKey, ChestRewardType.Gold, BaseEventOrganizer.DefaultSourceKey);
        });
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_chest.png");
            var dialog = TourScenes.FindAny<Common.Rewards.EventChestRewardDialog>()!;
            // The waiting state has to be logged before the tap, since the tap is what ends it.
            Log.Info("[EventsTour] chest waits for the tap " + dialog.IsAwaitingTap);
            Pointer.Tap(PointerScript.Centre(dialog.TapButton!));
        });
        Script.Then(0.5, () => window.RequestScreenshot(screenshotPrefix + "_chest_opening.png"));
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_chest_open.png");
            var dialog = TourScenes.FindAny<Common.Rewards.EventChestRewardDialog>()!;
            Log.Info("[EventsTour] chest opened " + dialog.ActiveChestVisuals?.IsOpen + ", shows " + string.Join(", ", dialog.RewardIcons.Select(static i => i.RewardParameters!.EventReward)));
            // The same button is tapped a second time, now with the chest open; the next
            // screenshot shows what that sets going.
            Pointer.Tap(PointerScript.Centre(dialog.TapButton!));
        });
        Script.Then(0.6, () => window.RequestScreenshot(screenshotPrefix + "_chest_collect.png"));
        Script.Then(3.0, () =>
        {
            Log.Info("[EventsTour] done; reward dialog open " + (TourScenes.FindAny<EventRewardDialog>() is not null));
            // ToList takes a snapshot first, so closing dialogs can't disturb the search that is
            // being walked through. The ladders have to go before the page with the bar is
            // photographed.
            foreach (var ladder in TourScenes.All<CollectionEventDialog>().ToList())
                ladder.CloseDialog();
        });
        Script.Then(1.0, () => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false));
        Script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_bar.png"));
        Script.Then(0.3, () =>
        {
            // The goal is set to 12 in the event's own record before the flight starts, so the
            // bar's later readings are made against a known goal.
            var bar = Bar();
            ((CollectionEventOrganizer)bar.EventOrganizer!).Record.EventGoalProgress[0].StepGoal = 12;
            bar.StartRoutine(bar.FlyFullScreen(bar.EventID, 1, 6, 2));
        });
        // The first reading is taken 0.1 seconds after the flight starts and the second 0.7
        // seconds later. The flying system must already be active by then, as nothing here checks
        // for null.
        Script.Then(0.1, () => _labels.Add(Bar().ActiveFlyingSystem!.SpawnPoints[0].AmountText!.Text!.Text));
        Script.Then(0.7, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_bar_flying.png");
            _labels.Add(Bar().ActiveFlyingSystem!.SpawnPoints[0].AmountText!.Text!.Text);
        });
        Script.Then(2.5, () =>
        {
            // Both readings go into one log entry, "first then second", which shows whether the
            // amount moved during the flight. Only then is the bar told to update its count.
            Log.Info("[EventsTour] progress bar flown: " + string.Join(" then ", _labels));
            Bar().StartRoutine(Bar().RunUpdateProgress(Bar().EventID, null));
        });
        Script.Then(2.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_bar_counted.png");
            // CurrentStepIndex counts from zero, so index 0 is logged as step 1.
            Log.Info("[EventsTour] progress bar shows step " + (Bar().CurrentStepIndex + 1) + " at " + Bar().EventStepProgressText!.Text);
            IsDone = true;
        });
    }

    /// <summary>
    /// Holds the two amount texts read during the full-screen flight, in the order they were read.
    /// </summary>
    private readonly List<string> _labels = [];

    private static EventProgressBar Bar() => TourScenes.FindAny<EventProgressBar>()!;

    /// <summary>
    /// Looks through the left column before the right one and skips icons of other types. It throws
    /// when neither column has a LevelGoalRadialEventIcon, so the scheduled events must include
    /// one. The search is repeated at each call, so no step holds on to an old icon.
    /// </summary>
    private static LevelGoalRadialEventIcon First() =>
        EventDialogFactory.Instance!.LeftSideIcons.Concat(EventDialogFactory.Instance.RightSideIcons).OfType<LevelGoalRadialEventIcon>().First();
}
