using System.Globalization;

namespace Collection;

/// <summary>The time a limited-time collection has left, as its cards and tabs show it; nothing for a collection without end.</summary>
public static class CollectionTimeLeft
{
    public static TimeSpan? Of(Collection collection) =>
        CollectionManager.Existing?.GetActiveTimeRemaining(collection) is { } left && left != TimeSpan.MaxValue && left > TimeSpan.Zero ? left : null;

    public static string Format(TimeSpan left) => left.TotalDays >= 1
        ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours)
        : string.Format(CultureInfo.InvariantCulture, "{0}h {1:00}m", (int)left.TotalHours, left.Minutes);

    /// <summary>The whole minutes left, which is all the shown time depends on; -1 for a collection without end.</summary>
    public static long ShownMinutes(Collection collection) => Of(collection) is { } left ? (long)left.TotalMinutes : -1;

    /// <summary>", 2d 5h left" for a limited-time collection; empty otherwise.</summary>
    public static string Suffix(Collection collection) => Of(collection) is { } left ? ", " + Format(left) + " left" : "";
}
