namespace Events2;

/// <summary>A UTC wall-clock date and time as six integers (month and day 1-based), as event JSON stores it.</summary>
public sealed class SerializableDateTime
{
    public int Year;
    public int Month;
    public int Day;
    public int Hour;
    public int Minute;
    public int Second;

    /// <summary>The date-time of the six fields; a zero month or day, or any field out of range, throws <see cref="FormatException"/>
    /// saying which.</summary>
    public DateTime GetDateTime() =>
        Problem() is { } problem ? throw new FormatException(problem) : new DateTime(Year, Month, Day, Hour, Minute, Second, DateTimeKind.Utc);

    /// <summary>Why the fields are not a date-time, naming the field out of range; none when they are.</summary>
    public string? Problem()
    {
        if (Month == 0)
            return "Month is 1-indexed, it cannot be zero";
        if (Day == 0)
            return "Day is 1-indexed, it cannot be zero";
        if (Year is < 1 or > 9999)
            return "Year " + Year + " is outside 1 to 9999";
        if (Month is < 1 or > 12)
            return "Month " + Month + " is outside 1 to 12";
        if (Day < 1 || Day > DateTime.DaysInMonth(Year, Month))
            return "Day " + Day + " is outside 1 to " + DateTime.DaysInMonth(Year, Month);
        return Hour is >= 0 and <= 23 && Minute is >= 0 and <= 59 && Second is >= 0 and <= 59 ? null : this + " is not a time of day";
    }

    public static SerializableDateTime CreateFromDateTime(DateTime dateTime)
    {
        var value = new SerializableDateTime();
        value.LoadFromDateTime(dateTime);
        return value;
    }

    public void LoadFromDateTime(DateTime dateTime)
    {
        Year = dateTime.Year;
        Month = dateTime.Month;
        Day = dateTime.Day;
        Hour = dateTime.Hour;
        Minute = dateTime.Minute;
        Second = dateTime.Second;
    }

    public bool SameAs(SerializableDateTime other) =>
        Year == other.Year && Month == other.Month && Day == other.Day && Hour == other.Hour && Minute == other.Minute && Second == other.Second;

    public override string ToString() => $"{Year:D4}-{Month:D2}-{Day:D2} {Hour:D2}:{Minute:D2}:{Second:D2}";
}
