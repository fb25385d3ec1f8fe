using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>Dates of promotions: written as ISO 8601 UTC in the universal sortable form ("2026-03-05 07:00:00Z", which the JSON
/// reader keeps as text) and read only as ISO 8601 UTC ("2026-03-05T07:00:00Z" too), so a text in a local or culture-dependent form
/// is refused instead of misread.</summary>
public static class PromoDates
{
    public const string FORMAT = "yyyy-MM-dd HH:mm:ssZ";

    private static readonly string[] Formats = [FORMAT, "yyyy-MM-ddTHH:mm:ssZ", "yyyy-MM-ddTHH:mm:ss.FFFFFFFZ"];

    public static string Format(DateTime utc) => utc.ToUniversalTime().ToString(FORMAT, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime utc) =>
        DateTime.TryParseExact(text, Formats, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);

    /// <summary>The time of an ISO 8601 UTC text; the largest date-time when the text is empty, and also, with a warning naming
    /// the field, when it is not in that form.</summary>
    public static DateTime ReadOrMax(string? text, string field)
    {
        if (string.IsNullOrEmpty(text))
            return DateTime.MaxValue;
        if (TryRead(text, out var utc))
            return utc;
        Log.Warning($"[Promos] {field} \"{text}\" is not an ISO 8601 UTC time (like 2026-03-05 07:00:00Z); it counts as never");
        return DateTime.MaxValue;
    }
}
