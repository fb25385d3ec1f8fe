/*
 * Moves the shown bar toward progress the event has already recorded, so nothing here changes the
 * event's own points. Entering the state copies both end positions and sets one rate for the whole
 * fill; each update then turns elapsed time into whole points. The bar holds the amount shown,
 * while the state holds the milestone it belongs to. Reaching a goal pauses updates through the
 * phase until the icon swap calls back, and the last step hands control to the reward state or the
 * completed one.
 */
namespace Events2.CollectionEventAnimation;

/// <summary>Fills the menu bar point by point from the progress before the last level to the progress now; at each milestone
/// passed it swaps the reward icon for the next milestone's and starts the bar again from 0. Each milestone segment takes at
/// most about 0.8 s, and the bar never fills slower than <see cref="IncrementRate"/> points per second.</summary>
public sealed class IncrementProgressBar : MainMenuAnimationCollectionEventState
{
    public enum State
    {
        NONE = 0,
        INCREMENTING = 1,
        GOAL_REACHED = 2,
    }

    public const double SecondsPerMilestone = 0.8;

    private EventProgress _startProgress = new();
    private EventProgress _destProgress = new();
    private CollectionEvent? _currentEvent;
    private CollectionEventMainMenuProgessBar? _progressBar;
    /// <summary>
    /// Time of the last step that moved the bar, or of entry or resumption; elapsed time is
    /// measured from here.
    /// </summary>
    private double _lastIncrementTime;
    private int _currentMilestoneIndex;

    public string UpdateSfx { get; set; } = "";
    public string StepCompleteSfx { get; set; } = "";
    public float IncrementRate { get; set; } = 100;
    public bool ShowRewards { get; set; } = true;

    public State Phase { get; private set; }

    public int TotalCount { get; private set; }

    public double ActualIncrementRate { get; private set; }

    public override void OnEnter()
    {
        _progressBar = CollectionEventMainMenuProgessBar.Instance;
        _currentEvent = Event;
        if (_currentEvent is not { } e || _progressBar is null)
        {
            End();
            return;
        }
        _startProgress = e.PreviousProgress.Clone();
        _destProgress = e.CurrentProgress;
        _currentMilestoneIndex = _startProgress.Milestone;
        TotalCount = PointsBetween(e, _startProgress, _destProgress);
        // Both end segments count, hence the + 1: going from milestone 0 to 1 fills parts of two
        // segments.
        ActualIncrementRate = RateFor(IncrementRate, TotalCount, _destProgress.Milestone - _startProgress.Milestone + 1);
        _lastIncrementTime = Runtime.Time.Time;
        Phase = State.INCREMENTING;
    }

    public override void OnExit() => Phase = State.NONE;

    /// <summary>The points from one position to another on the event's track.</summary>
    public static int PointsBetween(CollectionEvent e, EventProgress start, EventProgress dest)
    {
        // With goals 10 and 20, going from milestone 0 amount 7 to milestone 1 amount 5 gives -7 +
        // 10 + 5 = 8. Past the last milestone the leftover amount is not counted, as no segment
        // can show it.
        if (start.Milestone == dest.Milestone)
            return dest.Amount - start.Amount;
        var total = -start.Amount;
        for (var m = start.Milestone; m < dest.Milestone; m++)
            total += e.GetMilestone(m)?.Goal ?? 0;
        return total + (e.GetMilestone(dest.Milestone) is not null ? dest.Amount : 0);
    }

    /// <summary>
    /// 400 points in one segment need 400 / 0.8 = 500 per second, above a rate of 100; 8 points
    /// over two segments need only 5, so 100 stands.
    /// </summary>
    public static double RateFor(float incrementRate, int totalCount, int segments) => Math.Max(incrementRate, totalCount / (segments * SecondsPerMilestone));

    public override void OnStateUpdate()
    {
        if (Phase != State.INCREMENTING || _currentEvent is not { } e || _progressBar is not { } bar)
            return;
        var steps = (int)Math.Floor((Runtime.Time.Time - _lastIncrementTime) * ActualIncrementRate);
        // Returning before the clock is reset lets short frames add up to a whole point.
        if (steps <= 0)
            return;
        if (UpdateSfx.Length > 0)
            SoundManager.SoundManager.Existing?.Play(UpdateSfx, false);
        var goalAmount = e.GetMilestone(_currentMilestoneIndex)?.Goal ?? 0;
        var goal = new EventProgress { Milestone = _currentMilestoneIndex, Amount = goalAmount };
        var shown = new EventProgress { Milestone = _currentMilestoneIndex, Amount = Math.Min(bar.GetCurrentValue(), goalAmount) + steps };
        // Capped at the segment's goal and at the destination, so a long frame can't overshoot
        // either.
        shown = EventProgress.Min(EventProgress.Min(shown, goal), _destProgress);
        bar.SetCurrentValue(shown.Amount);
        _lastIncrementTime = Runtime.Time.Time;
        // The goal is tested first, so a destination of amount 0 in the next milestone still gets
        // its icon swap.
        if (shown.SameAs(goal))
            OnGoalReached(e, bar);
        else if (shown.SameAs(_destProgress))
            End();
    }

    private void OnGoalReached(CollectionEvent e, CollectionEventMainMenuProgessBar bar)
    {
        _currentMilestoneIndex++;
        if (e.GetMilestone(_currentMilestoneIndex) is not { } next)
        {
            End();
            return;
        }
        if (StepCompleteSfx.Length > 0)
            SoundManager.SoundManager.Existing?.Play(StepCompleteSfx, false);
        // Stops updates while the icon animates.
        Phase = State.GOAL_REACHED;
        void NextSegment()
        {
            bar.SetMaxValue(next.Goal);
            bar.SetCurrentValue(0);
        }
        if (next.Reward is null || RewardsManager.Instance?.CreateRewardIcon(next.Reward, bar.RewardIconParent) is not { } icon)
        {
            NextSegment();
            Resume();
            return;
        }
        bar.AnimateRewardIcon(icon, NextSegment, Resume);
    }

    private void Resume()
    {
        // Restarting the clock keeps the swap's duration from being counted as points.
        _lastIncrementTime = Runtime.Time.Time;
        Phase = State.INCREMENTING;
    }

    private void End()
    {
        Phase = State.NONE;
        if (ShowRewards && _currentEvent?.GetUnclaimedRewards().Count > 0)
            _stateMachine?.SetState<PresentRewards>();
        else
            _stateMachine?.SetState<CompletedState>();
    }
}
