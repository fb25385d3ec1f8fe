/*
 * Animates the bar's score text only; the event's score is already final on entry. OnEnter fixes
 * the start and end, and OnStateUpdate adds points until the end is reached or the bar disappears.
 */
namespace Events2.LeaderboardEvent;

/// <summary>Counts the bar's score up from the score before the last level to the score, at a rate in points per second.</summary>
public sealed class IncrementProgressBar : MainMenuAnimationLeaderboardEventState
{
    private int _destProgress;
    private double _lastIncrementTime;

    public float IncrementRate { get; set; } = 100;

    public override void OnEnter()
    {
        if (Event is not { } e || LeaderboardEventViewManager.Instance?.Bar is not { } bar)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        // Must be read before the clear, which zeroes what it subtracts: a score of 120 with 20
        // collected starts at 100.
        var start = e.GetPreviousProgressScore();
        e.ClearCollectedLastGame();
        _destProgress = e.GetPlayerScore();
        _lastIncrementTime = Runtime.Time.Time;
        bar.SetScoreText(start);
    }

    public override void OnStateUpdate()
    {
        if (LeaderboardEventViewManager.Instance?.Bar is not { } bar)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        // Frames too short for a point leave the time stamp alone, so their time adds up: at rate
        // 100, 4 ms gives 0 and 12 ms gives 1.
        var steps = (int)Math.Floor((Runtime.Time.Time - _lastIncrementTime) * IncrementRate);
        if (steps < 1)
            return;
        var score = Math.Min(bar.GetDisplayedScoreText() + steps, _destProgress);
        bar.SetScoreText(score);
        _lastIncrementTime = Runtime.Time.Time;
        if (score >= _destProgress)
            _stateMachine?.SetState<CompletedState>();
    }
}
