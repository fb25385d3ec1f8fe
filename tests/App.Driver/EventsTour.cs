using App.Hosting;
using Common;
using Engine;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--events-tour PREFIX), with classic events scheduled in the data folder's server configuration:
/// the Events page with the icons in their columns (PREFIX_icons.png), an icon's dialog (PREFIX_dialog.png), goal items flying
/// into an icon (PREFIX_flying.png), a step's reward pops over it (PREFIX_pops.png) and the event reward dialog with its
/// rewards, granted as the organizer grants them (PREFIX_reward.png), and after its claim (PREFIX_claimed.png).</summary>
public sealed class EventsTour(string screenshotPrefix) : IAppDriver
{
    private const int EventsPage = 3;
    private readonly PointerScript _input = new();
    private readonly TourScript _script = new();
    private bool _started;
    private bool _done;

    public bool IsDone => _done;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            if (!TourScenes.MenuSettled || EventDialogFactory.Instance is not { IconCount: > 0 })
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        _script.Then(1.5, () =>
        {
            TourScenes.Find<MainMenuScene>()?.GiftDialog?.CloseDialog();
            InputSystem.Install(Runtime.Current, _input);
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false);
        });
        _script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_icons.png");
            var factory = EventDialogFactory.Instance!;
            Log.Info("[EventsTour] columns: left " + string.Join(", ", factory.LeftSideIcons.Select(static i => i.EventID))
                + "; right " + string.Join(", ", factory.RightSideIcons.Select(static i => i.EventID)));
        });
        _script.Then(0.2, () => _input.Tap(PointerScript.Centre(First().IconButton!)));
        _script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
            var dialog = TourScenes.FindAny<LevelGoalEventDialog>();
            Log.Info("[EventsTour] dialog open: " + (dialog?.IsDialogShowing == true) + ", organizer open flag " + First().EventOrganizer?.DialogIsOpen);
        });
        _script.Then(0.2, () => TourScenes.FindAny<LevelGoalEventDialog>()?.CloseDialog());
        _script.Then(0.6, () =>
        {
            Log.Info("[EventsTour] dialog closed, organizer open flag " + First().EventOrganizer?.DialogIsOpen);
            First().FlyingItemSystem!.LiftOnto(EventDialogFactory.Instance!.FlyingItemsLayer);
            First().FlyingItemSystem!.Run(First().EventID, 3, 4, 2, "", First().OnCollect, null);
        });
        _script.Then(0.9, () => window.RequestScreenshot(screenshotPrefix + "_flying.png"));
        _script.Then(2.5, () =>
        {
            Log.Info("[EventsTour] flown: " + First().FlyingItemSystem!.SpawnedCount + " items, running " + First().FlyingItemSystem!.IsRunning);
            EventStepRewardPops.Pop(First(), 0);
        });
        _script.Then(0.45, () => window.RequestScreenshot(screenshotPrefix + "_pops.png"));
        _script.Then(1.5, () =>
        {
            MainMenuInputController.Instance?.GoToHomePageImmediate();
            var organizer = (LevelGoalEventOrganizer)First().EventOrganizer!;
            var rewards = organizer.Definition.EventSteps[0].StepRewards;
            foreach (var reward in rewards)
                GiveReward.Give(reward, "event", organizer.EventID);
            EventDialogFactory.Instance!.CreateEventRewardDialog((_, shown, _) => Log.Info("[EventsTour] reward dialog done: " + shown.Count + " rewards"),
                [.. rewards], organizer.BaseEventData.EventTitleText, false, "default");
        });
        _script.Then(1.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_reward.png");
            var dialog = TourScenes.FindAny<EventRewardDialog>()!;
            Log.Info("[EventsTour] reward dialog shows " + string.Join(", ", dialog.RewardIcons.Select(static i => i.RewardParameters!.EventReward)));
        });
        _script.Then(0.2, () => _input.Tap(PointerScript.Centre(TourScenes.FindAny<EventRewardDialog>()!.ClaimButton!)));
        _script.Then(0.5, () => window.RequestScreenshot(screenshotPrefix + "_claimed.png"));
        _script.Then(3.0, () =>
        {
            Log.Info("[EventsTour] done; reward dialog open " + (TourScenes.FindAny<EventRewardDialog>() is not null));
            _done = true;
        });
    }

    private static LevelGoalRadialEventIcon First() =>
        EventDialogFactory.Instance!.LeftSideIcons.Concat(EventDialogFactory.Instance.RightSideIcons).OfType<LevelGoalRadialEventIcon>().First();
}
