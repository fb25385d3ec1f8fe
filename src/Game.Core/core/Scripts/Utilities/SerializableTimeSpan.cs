namespace Common;

/// <summary>A duration kept as days, hours, minutes and seconds, read from configuration JSON under these names.</summary>
public sealed class SerializableTimeSpan
{
    public int Day { get; set; }
    public int Hour { get; set; }
    public int Minute { get; set; }
    public int Second { get; set; }

    public TimeSpan GetTimeSpan() =>
        TimeSpan.FromDays(Day) + TimeSpan.FromHours(Hour) + TimeSpan.FromMinutes(Minute) + TimeSpan.FromSeconds(Second);

    public double GetTotalMinutes() => GetTimeSpan().TotalMinutes;

    /// <summary>All four parts equal: one day and twenty-four hours are not the same.</summary>
    public bool SameAs(SerializableTimeSpan other) =>
        Day == other.Day && Hour == other.Hour && Minute == other.Minute && Second == other.Second;
}
