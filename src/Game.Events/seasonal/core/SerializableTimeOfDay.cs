namespace Events2;

/// <summary>Hours, minutes and seconds: a time of day or a length of time.</summary>
public sealed class SerializableTimeOfDay
{
    public int Hour;
    public int Minute;
    public int Second;

    public TimeSpan GetTimeSpan() => new(Hour, Minute, Second);
}
