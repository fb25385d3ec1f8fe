using System.Globalization;

namespace Common;

/// <summary>Dates in saves: written as ISO 8601 UTC text; read from that form or from the older culture-formatted form.
/// Text that does not parse ("0" included) reads as the minimum date.</summary>
public static class StoredDate
{
    public const string Missing = "0";

    public static string Format(DateTime utc) => utc.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture);

    public static DateTime Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == Missing)
            return DateTime.MinValue;
        const DateTimeStyles utc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, utc, out var parsed))
            return parsed;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, utc, out parsed) ? parsed : DateTime.MinValue;
    }
}
