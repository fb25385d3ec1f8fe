namespace Events2;

/// <summary>One refresh period of the limited-time store.</summary>
public sealed record LimitedTimeWindow2(DateTime Start, DateTime End)
{
    public const int MaxWindows = 100000;
    public static readonly TimeSpan ShortestPeriod = TimeSpan.FromSeconds(5);

    /// <summary>The period holding <paramref name="now"/> when the run [start, end] is cut into periods of <paramref name="period"/>,
    /// its end cut to the run's end; none once the run has ended, for a period shorter than five seconds or after too many periods.</summary>
    public static LimitedTimeWindow2? Find(DateTime start, DateTime end, TimeSpan period, DateTime now, int maxWindows = MaxWindows)
    {
        var periodStart = start;
        var periodEnd = start + period;
        var stepped = 0;
        while (now > periodEnd)
        {
            if (period <= TimeSpan.Zero || ++stepped >= maxWindows)
                return null;
            periodStart = periodEnd;
            periodEnd = periodStart + period;
        }
        if (periodEnd > end)
            periodEnd = end;
        return periodStart >= periodEnd || now > periodEnd || periodEnd - periodStart < ShortestPeriod ? null : new LimitedTimeWindow2(periodStart, periodEnd);
    }
}
