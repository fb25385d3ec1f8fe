namespace Events2;

/// <summary>A whole hour of a weekday (0 Sunday to 6 Saturday).</summary>
public sealed class ScheduledTimeWeekly
{
    public int DayOfWeek;
    public int Hour;
}
