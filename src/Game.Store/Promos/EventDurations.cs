using System.Globalization;

namespace Common;

/// <summary>Durations of event definitions, written as days, a point, then two-digit hours, minutes and seconds (one day is
/// "1.00:00:00").</summary>
public static class EventDurations
{
    public const string FORMAT = @"d\.hh\:mm\:ss";

    public static readonly string OneDay = Format(TimeSpan.FromDays(1));

    public static string Format(TimeSpan span) => span.ToString(FORMAT, CultureInfo.InvariantCulture);

    /// <summary>Whether the text is a duration in exactly the written form.</summary>
    public static bool IsExact(string? text) => TimeSpan.TryParseExact(text, FORMAT, CultureInfo.InvariantCulture, out _);

    /// <summary>The text read as any time span; the fallback when it does not read.</summary>
    public static TimeSpan Read(string? text, TimeSpan fallback) => TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var span) ? span : fallback;
}
