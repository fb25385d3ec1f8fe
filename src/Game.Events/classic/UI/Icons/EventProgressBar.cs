/*
 * Keeps the step and count on screen apart from the organizer's record, so that a level's gain can
 * be played as an animation. Set-up copies the record into the shown values; RunUpdateProgress
 * later flies the goal items in, then closes the gap between shown and recorded, one step at a
 * time. Set-up therefore has to run before an update. The reward icon's callbacks and the
 * coroutine that swaps icons meet in one shared state field, which has to be idle again before the
 * next swap.
 */
using System.Collections;
using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>A collection event's progress bar on the menu's top strip: the shown step's count as a bar with its numbers, the
/// step's reward beside it and the grand prize; after a level the goal items come in full screen and the bar counts up,
/// step by step, swapping in the next step's reward as each one fills.</summary>
public class EventProgressBar : BaseEventIcon
{
    public enum GoalIconUpdateState
    {
        Idle = 0,
        Hidden = 1,
        Shown = 2,
    }

    /// <summary>
    /// Despite its name this is the count's length in seconds: CountUp divides frame time by it, so
    /// a larger value counts more slowly.
    /// </summary>
    public const float ProgressBarUpdateMultiplier = 0.5f;
    private const float IconSwapLimitSeconds = 2;

    private BaseEventRewardIcon? _currentRewardIcon;
    private BaseEventRewardIcon? _grandPrizeIcon;
    private int _currentStepIndex;
    private int _currentlyDisplayedProgress;
    private GoalIconUpdateState _currentGoalIconState;

    public Slider? EventStepProgressSlider { get; set; }
    public TextElement? EventStepProgressText { get; set; }
    public Image? CurrentCollectionGoalImage { get; set; }
    public RectTransform? RewardIconParent { get; set; }
    public RectTransform? GrandPrizeRewardIconParent { get; set; }
    public UIFlourish? GoalFlourishController { get; set; }
    /// <summary>
    /// Builds a flying system under the given parent. It must return a new one per call, because
    /// FlyFullScreen destroys what it gets; null skips the flight and leaves only the counting.
    /// </summary>
    public Func<Transform, FullScreenCollectionEventFlyingItemSystem>? CollectionSystemPrefab { get; set; }
    public string FlyingItemSpawnSfx { get; set; } = "";
    public string FlyingItemCollectSfx { get; set; } = "";

    public int CurrentStepIndex => _currentStepIndex;
    public int CurrentlyDisplayedProgress => _currentlyDisplayedProgress;
    public BaseEventRewardIcon? CurrentRewardIcon => _currentRewardIcon;

    /// <summary>The flying system of the last run while it flies (tours and tests look at it).</summary>
    public FullScreenCollectionEventFlyingItemSystem? ActiveFlyingSystem { get; private set; }

    /// <summary>
    /// Looked up again on each read and null when the event has no collection organizer, so callers
    /// bind it to a local once.
    /// </summary>
    private CollectionEventOrganizer? Organizer => EventManager.Instance?.GetEventOrganizer(EventID) as CollectionEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (Organizer is not { } organizer)
            return;
        _currentStepIndex = organizer.GetCurrentEventStepIndex();
        _currentlyDisplayedProgress = RecordedProgress(organizer, _currentStepIndex);
        ShowProgress(StepGoal(organizer, _currentStepIndex), thousands: true);
        if (CurrentCollectionGoalImage is not null && CollectionRewardIcons.GoalIconAddress(organizer) is { Length: > 0 } address)
            CurrentCollectionGoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        // Handing in the present icon lets a repeated set-up replace it instead of stacking a
        // second one on the parent.
        _currentRewardIcon = CreateRewardIcon(steps[_currentStepIndex].StepRewards.FirstOrDefault(), RewardIconParent, _currentRewardIcon);
        _grandPrizeIcon = CreateRewardIcon(steps[^1].StepRewards.FirstOrDefault(), GrandPrizeRewardIconParent, _grandPrizeIcon);
    }

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        if (Organizer is not { } organizer)
            yield break;
        // A gain below 1 skips the flight only; the counting below still runs.
        if (CollectionSystemPrefab is not null && lastGameProgress is not null && organizer.CalcLastGameProgressForGoal(lastGameProgress) is var gained and >= 1)
        {
            var pair = organizer.GoalPair;
            var multiplier = lastGameProgress.GetIs2XMultiplierActive(pair.EventGoal, pair.SubType) ? 2 : 1;
            // The gain already holds the doubling: 10 points under x2 fly as 5 with multiplier 2,
            // and the label's x2 brings 5 back to 10.
            yield return FlyFullScreen(eventID, organizer.CollectionEventData.FlyingItemActiveLimit, gained / multiplier, multiplier);
        }
        var newStepIndex = organizer.GetCurrentEventStepIndex();
        // Example: 3/5 is shown, the record has 5 for this step and 2 of 8 for the next. The bar
        // counts 3 to 5, swaps steps, counts 0 to 2 and stops, as 2 is not 8. A next step with
        // nothing recorded ends the loop at 0.
        while (newStepIndex >= _currentStepIndex && RecordedProgress(organizer, _currentStepIndex) is var target and not 0)
        {
            var goal = StepGoal(organizer, _currentStepIndex);
            yield return CountUp(target, goal);
            // The final step stays on show when full, since NextStep would read the step after it.
            if (_currentlyDisplayedProgress != goal || _currentStepIndex >= organizer.GetFinalEventStepIndex())
                break;
            yield return NextStep(organizer);
        }
        organizer.IconUpdateDone();
    }

    /// <summary>The level's goal items come in full screen over a dimmed menu, the bar lifted above it; the menu takes no input meanwhile.</summary>
    public IEnumerator FlyFullScreen(string eventID, int activeLimit, int numSpawn, int multiplier)
    {
        var parent = RewardUIManager.Instance?.ActiveFlyingRewardsTransform?.Transform ?? EventDialogFactory.Instance?.FlyingItemsLayer?.Transform ?? Transform.Root;
        var input = MainMenuInputController.Instance;
        input?.AddInputDisabler(this);
        // Callers must have checked that the prefab is set, as RunUpdateProgress does.
        var system = CollectionSystemPrefab!(parent);
        ActiveFlyingSystem = system;
        // Setup has to precede Run: it stores the bar and its place, which Run needs to lift the
        // bar and the clean-up needs to put it back.
        system.Setup(Rect, Transform.Parent!, CurrentCollectionGoalImage?.GetComponent<RectTransform>());
        system.Run(eventID, activeLimit, numSpawn, multiplier, FlyingItemSpawnSfx, OnCollect);
        // The alive test ends the wait if the system is destroyed in mid-flight, so that the menu
        // gets its input back.
        while (system.IsAlive() && system.IsRunning)
            yield return null;
        input?.RemoveInputDisabler(this);
        if (system.IsAlive())
            Destroy(system.GameObject);
        ActiveFlyingSystem = null;
    }

    /// <summary>Counts the shown number up to the recorded one in half a second, the bar following it.</summary>
    private IEnumerator CountUp(int target, int goal)
    {
        // Fixed before the loop because the shown count changes in it. From 3 to 11, t = 0.5 gives
        // 3 + 4 = 7.
        var start = _currentlyDisplayedProgress;
        var t = 0f;
        while (_currentlyDisplayedProgress != target)
        {
            if (!string.IsNullOrEmpty(EventUpdateSFX))
                SoundManager.SoundManager.TryPlay(EventUpdateSFX);
            t += Runtime.Time.DeltaTime / ProgressBarUpdateMultiplier;
            _currentlyDisplayedProgress = start + (int)MathF.Floor(t * (target - start));
            // A long frame can push t past 1; landing on the target exactly stops an overshoot and
            // ends the loop.
            if (t >= 1)
                _currentlyDisplayedProgress = target;
            ShowProgress(goal, thousands: false);
            yield return null;
        }
    }

    /// <summary>A full step: its reward hides with a flourish, the next step's shows, and the bar starts again from 0.</summary>
    private IEnumerator NextStep(CollectionEventOrganizer organizer)
    {
        if (!string.IsNullOrEmpty(EventStepCompleteSFX))
            SoundManager.SoundManager.TryPlay(EventStepCompleteSFX);
        _currentStepIndex++;
        if (_currentRewardIcon is not null)
        {
            _currentRewardIcon.HideIcon(true);
            yield return WaitForIconState(GoalIconUpdateState.Hidden);
            // Destroyed only after the wait, so the hide animation can be seen.
            Destroy(_currentRewardIcon.GameObject);
        }
        var reward = organizer.CollectionEventData.CollectionEventSteps[_currentStepIndex].StepRewards.FirstOrDefault();
        _currentRewardIcon = CreateRewardIcon(reward, RewardIconParent, null);
        // Reset before drawing, and also the start value of the next CountUp.
        _currentlyDisplayedProgress = 0;
        ShowProgress(StepGoal(organizer, _currentStepIndex), thousands: false);
        if (_currentRewardIcon is not null)
        {
            _currentRewardIcon.ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.NONE);
            yield return WaitForIconState(GoalIconUpdateState.Shown);
        }
        _currentGoalIconState = GoalIconUpdateState.Idle;
    }

    /// <summary>Waits for the reward icon's animation to report; an icon that never reports is waited for at most two seconds.</summary>
    private IEnumerator WaitForIconState(GoalIconUpdateState state)
    {
        for (var waited = 0f; _currentGoalIconState != state && waited < IconSwapLimitSeconds; waited += Runtime.Time.DeltaTime)
            yield return null;
        // Set on a time-out too, so that the next callback advances from the state this wait
        // expected.
        _currentGoalIconState = state;
    }

    private BaseEventRewardIcon? CreateRewardIcon(EventRewardParameter? reward, RectTransform? parent, BaseEventRewardIcon? existing)
    {
        if (parent is null || reward is null)
            return null;
        if (existing.IsAlive())
            Destroy(existing!.GameObject);
        var icon = CollectionRewardIcons.Place(reward, parent, true);
        // Both events share one handler, which tells them apart only by their order.
        icon?.SetIconShownCallback(StepGoalIconState);
        icon?.SetIconHiddenCallback(StepGoalIconState);
        return icon;
    }

    /// <summary>
    /// One swap goes from Idle to Hidden when the old icon has gone, then to Shown when the new one
    /// is in; NextStep then sets Idle for the following swap.
    /// </summary>
    private void StepGoalIconState() => _currentGoalIconState = _currentGoalIconState switch
    {
        GoalIconUpdateState.Idle => GoalIconUpdateState.Hidden,
        GoalIconUpdateState.Hidden => GoalIconUpdateState.Shown,
        _ => GoalIconUpdateState.Idle,
    };

    private void ShowProgress(int goal, bool thousands)
    {
        // The cast keeps the fraction, 3 of 8 being 0.375, and a goal of 0 shows a full bar
        // instead of dividing by zero.
        if (EventStepProgressSlider is not null)
            EventStepProgressSlider.Value = goal > 0 ? (float)_currentlyDisplayedProgress / goal : 1;
        if (EventStepProgressText is not null)
            EventStepProgressText.Text = thousands
                ? CollectionEventHeadDialog.ProgressText(_currentlyDisplayedProgress, goal)
                : _currentlyDisplayedProgress.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// In the record, StepGoal holds the points reached, not the goal. A step without an entry
    /// counts as 0, which ends the loop in RunUpdateProgress.
    /// </summary>
    private static int RecordedProgress(CollectionEventOrganizer organizer, int step) =>
        step >= 0 && step < organizer.Record.EventGoalProgress.Count ? organizer.Record.EventGoalProgress[step].StepGoal : 0;

    /// <summary>
    /// Unlike RecordedProgress this has no range check, so the step must exist in the event data.
    /// </summary>
    private static int StepGoal(CollectionEventOrganizer organizer, int step) => organizer.CollectionEventData.CollectionEventSteps[step].StepGoal;

    public void OnCollect()
    {
        if (!string.IsNullOrEmpty(FlyingItemCollectSfx))
            SoundManager.SoundManager.TryPlay(FlyingItemCollectSfx);
        GoalFlourishController?.Play(false, true);
    }

    public override void ShowCompletedState()
    {
    }

    public override void ShowExpiredState()
    {
    }
}
