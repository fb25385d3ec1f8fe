namespace Events2;

/// <summary>One round: its window and the moments voting opens, voting closes and entries close. Intervals include their start.</summary>
public sealed class RunningVotingWindow
{
    public RunningEventWindow Window = new();
    public SerializableDateTime VoteStart = new();
    public SerializableDateTime VoteEnd = new();
    public SerializableDateTime EntryEnd = new();

    public DateTime Start => Window.Start.GetDateTime();

    public DateTime GetWindowEndTime() => Window.End.GetDateTime();

    /// <summary>Whether <paramref name="now"/> lies in another round: after this one's end (its end itself still places here) or before it.</summary>
    public bool HasPassed(DateTime now) => now > GetWindowEndTime() || now < Start;

    public bool IsInVoteWait() => Between(Start, VoteStart.GetDateTime());

    public bool CanVote() => Between(VoteStart.GetDateTime(), VoteEnd.GetDateTime());

    public bool IsCalculatingResults() => Between(VoteEnd.GetDateTime(), GetWindowEndTime());

    public bool IsEntryClosed() => Between(EntryEnd.GetDateTime(), GetWindowEndTime());

    public bool IsInLastRunningWindow(RunningEventWindow eventWindow) => Window.End.SameAs(eventWindow.End);

    public TimeSpan GetTimeRemainingBeforeVotingBegins()
    {
        var left = VoteStart.GetDateTime() - EventClock.Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The round of length <paramref name="config"/> tiled from the event window's start that holds <paramref name="now"/>;
    /// a moment on a boundary belongs to the round that ends there.</summary>
    public static RunningVotingWindow Find(DateTime pivot, DateTime now, VotingWindowConfig config, TimeSpan entryLockout)
    {
        var length = config.RoundLength();
        if (length <= TimeSpan.Zero)
            throw new InvalidOperationException("The contest's round length must be above zero");
        DateTime start, end;
        if (now > pivot)
        {
            var rounds = (long)Math.Ceiling((now - pivot).Ticks / (double)length.Ticks);
            end = pivot + TimeSpan.FromTicks(length.Ticks * Math.Max(1, rounds));
            while (now > end)
                end += length;
            start = end - length;
        }
        else
        {
            var rounds = (long)Math.Ceiling((pivot - now).Ticks / (double)length.Ticks);
            start = pivot - TimeSpan.FromTicks(length.Ticks * Math.Max(1, rounds));
            while (now < start)
                start -= length;
            end = start + length;
        }
        var round = new RunningVotingWindow();
        round.Window.Start.LoadFromDateTime(start);
        round.Window.End.LoadFromDateTime(end);
        round.VoteStart.LoadFromDateTime(start + config.LockoutDurationBeforeVoting.GetTimeSpan());
        round.VoteEnd.LoadFromDateTime(end - config.ResultsCalculatingDuration.GetTimeSpan());
        round.EntryEnd.LoadFromDateTime(end - entryLockout);
        return round;
    }

    private static bool Between(DateTime from, DateTime to)
    {
        var now = EventClock.Now;
        return from <= now && now < to;
    }

    public override string ToString() => Window.ToString();
}
