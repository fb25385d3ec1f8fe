/*
 * Animates the pass button's ring as the step between the item's flight and CompletedState.
 * OnEnter fixes the milestone and the target, and OnStateUpdate then turns elapsed time into whole
 * steps added to the value the bar shows. Each way out leads to CompletedState, which
 * SeasonPassAnimation.IsDone waits for.
 */
namespace Events2.SeasonPassAnimation;

/// <summary>Counts the pass button's ring up within the milestone it showed, towards the current progress, at a rate in bar
/// units per second; it stops at the milestone's goal or at the progress, whichever comes first.</summary>
public sealed class IncrementProgressBar : State
{
    public enum BarState
    {
        NONE = 0,
        INCREMENTING = 1,
        GOAL_REACHED = 2,
    }

    private EventProgress _destProgress = new();
    private SeasonPassEvent? _currentEvent;
    private SeasonPassCTA? _passCTA;
    private int _currentMilestoneIndex;
    private double _lastIncrementTime;
    private BarState _state;

    public string UpdateSfx { get; set; } = "";
    public string StepCompleteSfx { get; set; } = "";
    public float IncrementRate { get; set; } = 100;

    public override void OnEnter()
    {
        _passCTA = SeasonPassCTA.Instance;
        _currentEvent = SeasonPassEvent.Current;
        // With no bar, a full bar or no pass there is nothing to count, so the state completes at
        // once; otherwise the animation would never report done.
        if (_passCTA?.ProgressBar is not { } bar || bar.IsAtMaxValue() || _currentEvent is null)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        // CurrentProgress returns a clone, so the target stays fixed even if the record advances
        // during the count.
        _destProgress = _currentEvent.CurrentProgress;
        _currentMilestoneIndex = _currentEvent.PreviousProgress.Milestone;
        _lastIncrementTime = Runtime.Time.Time;
        _state = BarState.INCREMENTING;
    }

    public override void OnExit() => _state = BarState.NONE;

    public override void OnStateUpdate()
    {
        if (_state != BarState.INCREMENTING || _passCTA?.ProgressBar is not { } bar || _currentEvent?.Track is not { } track)
            return;
        // At rate 100, 0.004 seconds gives 0 steps and returns with _lastIncrementTime unchanged,
        // so time builds up; 0.016 seconds gives 1.
        var steps = (int)Math.Floor((Runtime.Time.Time - _lastIncrementTime) * IncrementRate);
        if (steps <= 0)
            return;
        if (UpdateSfx.Length > 0)
            SoundManager.SoundManager.Existing?.Play(UpdateSfx, false);
        var goal = new EventProgress { Milestone = _currentMilestoneIndex, Amount = track.GetMilestone(_currentMilestoneIndex).Goal };
        var shown = new EventProgress { Milestone = _currentMilestoneIndex, Amount = Math.Min(bar.GetCurrentValue(), goal.Amount) + steps };
        // With goal 5, the bar at 3 and 4 steps, 7 is cut to 5.
        shown = EventProgress.Min(EventProgress.Min(shown, goal), _destProgress);
        _passCTA.SetUpCTA(shown.Amount, goal.Amount);
        _lastIncrementTime = Runtime.Time.Time;
        if (shown.SameAs(goal))
        {
            // The index moves first, so the step sound is skipped after the ladder's last
            // milestone.
            _currentMilestoneIndex++;
            if (_currentMilestoneIndex < track.MilestoneCount && StepCompleteSfx.Length > 0)
                SoundManager.SoundManager.Existing?.Play(StepCompleteSfx, false);
            _stateMachine?.SetState<CompletedState>();
        }
        else if (shown.SameAs(_destProgress))
            _stateMachine?.SetState<CompletedState>();
    }
}
