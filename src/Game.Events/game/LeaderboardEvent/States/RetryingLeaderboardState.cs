namespace Events2.LeaderboardEvent;

/// <summary>A state that tries again once its retry time, set on entry from the game clock, is reached.</summary>
public abstract class RetryingLeaderboardState : LeaderboardState
{
    private DateTime _retryTime;

    public SerializableTimeSpan TimeBeforeRetry { get; set; } = new() { Seconds = 30 };

    public bool DoRetry { get; set; } = true;

    public DateTime RetryTime => _retryTime;

    public override void OnEnter()
    {
        base.OnEnter();
        _retryTime = EventClock.Now + TimeBeforeRetry.GetTimeSpan();
    }

    public override void OnStateUpdate()
    {
        if (DoRetry && EventClock.Now >= _retryTime)
            Retry();
    }

    protected abstract void Retry();
}
