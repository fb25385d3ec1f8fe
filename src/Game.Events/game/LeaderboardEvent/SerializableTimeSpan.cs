namespace Events2.LeaderboardEvent;

/// <summary>A span written as days, hours, minutes and seconds in configuration.</summary>
public sealed class SerializableTimeSpan
{
    public int Days;
    public int Hours;
    public int Minutes;
    public int Seconds;

    public TimeSpan GetTimeSpan() => new(Days, Hours, Minutes, Seconds);
}
