using System.Globalization;

namespace OstraNakama;

/// <summary>Update times of storage objects: the server's texts, and the device's stored texts in ISO 8601 UTC with the invariant culture.
/// Texts stored by older builds in the device culture's general form are still read.</summary>
public static class CloudUpdateTime
{
    public const string StoredFormat = "yyyy-MM-ddTHH:mm:ssZ";

    public static string Format(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString(StoredFormat, CultureInfo.InvariantCulture);

    /// <summary>A stored text as UTC; a text in neither form reads as the earliest date-time.</summary>
    public static DateTime ReadStored(string text)
    {
        if (DateTime.TryParseExact(text, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var stored))
            return stored;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var legacy)
            ? legacy
            : DateTime.MinValue;
    }

    /// <summary>A server time from its first six numbers (year to second), zone ignored; none when there are fewer or they make no date.</summary>
    public static DateTime? FromServerText(string? time, out string? failure)
    {
        failure = null;
        var values = new List<int>(6);
        foreach (var piece in new string([.. (time ?? "").Select(c => char.IsAsciiDigit(c) ? c : '|')]).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (values.Count == 6)
                break;
            values.Add(int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0);
        }
        if (values.Count < 6)
        {
            failure = "Could not convert time " + time + " to DateTime. Did not contain exactly 6 values (Year, Month, Day, Hour, Minute, Second)";
            return null;
        }
        try
        {
            return new DateTime(values[0], values[1], values[2], values[3], values[4], values[5], DateTimeKind.Utc);
        }
        catch (ArgumentOutOfRangeException)
        {
            failure = "Could not convert time " + time + " to DateTime. Its values make no date and time";
            return null;
        }
    }

    /// <summary>A time difference as [-][d.]hh:mm:ss.</summary>
    public static string FormatDifference(TimeSpan difference) => difference.ToString("c", CultureInfo.InvariantCulture);
}
