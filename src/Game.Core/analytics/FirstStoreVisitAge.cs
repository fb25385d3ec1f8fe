using Engine.Logging;

namespace Common;

/// <summary>Whether a first store visit falls within 24 hours of the first launch stored as "FIRST_LAUNCH_DATE".</summary>
public static class FirstStoreVisitAge
{
    public const string FIRST_LAUNCH_DATE_KEY = "FIRST_LAUNCH_DATE";

    /// <summary>False without a stored date; a date that does not parse is logged and counts as absent.</summary>
    public static bool IsWithin24HoursOfInstall(DateTime utcNow)
    {
        var stored = ProgressionHandler.Existing?.GetString(FIRST_LAUNCH_DATE_KEY, "") ?? "";
        if (string.IsNullOrEmpty(stored))
            return false;
        var firstLaunch = StoredDate.Parse(stored);
        if (firstLaunch == DateTime.MinValue)
        {
            Log.Warning($"[Analytics] {FIRST_LAUNCH_DATE_KEY} '{stored}' is not a date; the visit counts as a plain first visit");
            return false;
        }
        return (utcNow - firstLaunch).TotalHours < 24;
    }
}
