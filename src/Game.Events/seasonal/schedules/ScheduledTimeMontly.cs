namespace Events2;

/// <summary>A monthly time: as a start, <see cref="Day"/> is the day of the month; as an end, the days after the first of the next month.</summary>
public sealed class ScheduledTimeMontly
{
    public int Day;
    public int Hour;
    public int Minute;
}
