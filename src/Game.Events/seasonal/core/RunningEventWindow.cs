namespace Events2;

/// <summary>The half-open UTC window of a run: from <see cref="Start"/> inclusive to <see cref="End"/> exclusive, on the game clock.</summary>
public sealed partial class RunningEventWindow
{
    public SerializableDateTime Start = new();
    public SerializableDateTime End = new();

    public bool HasStarted() => EventClock.Now >= Start.GetDateTime();

    public bool IsRunning()
    {
        var now = EventClock.Now;
        return Start.GetDateTime() <= now && now < End.GetDateTime();
    }

    public ActiveStatus GetActiveStatus()
    {
        var now = EventClock.Now;
        if (now >= End.GetDateTime())
            return ActiveStatus.EXPIRED;
        return now < Start.GetDateTime() ? ActiveStatus.NOT_STARTED : ActiveStatus.IN_PROGRESS;
    }

    public TimeSpan GetTimeRemaining()
    {
        var left = End.GetDateTime() - EventClock.Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public override string ToString() => Start + " to " + End;
}
