/*
 * Keeps the state of one event run and turns its stored time texts into UTC times for the window
 * checks. CreateSaveData fills the window and lets the derived class build its step records; the
 * getters parse the texts on each call, and comparison goes by value.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Common;

/// <summary>The saved record of one run of an event: started, completed, the run's window as "u" times, and one record per step.</summary>
public abstract class BaseEventSaveData : IEquatable<BaseEventSaveData>
{
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";
    public const string TIMESPAN_FORMAT = @"d\.hh\:mm\:ss";

    protected static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public bool Started;
    public bool Completed;
    public string StartTimeUTC = "";
    public string EndTimeUTC = "";

    [JsonIgnore]
    public abstract IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress { get; }

    /// <summary>
    /// Started and Completed are left as they are; the texts are stored unchecked, so they should
    /// already be in the "u" format.
    /// </summary>
    public void CreateSaveData(string startTime, string endTime, int numSteps)
    {
        StartTimeUTC = startTime;
        EndTimeUTC = endTime;
        CreateSaveDataInternal(numSteps);
    }

    protected abstract void CreateSaveDataInternal(int numSteps);

    public DateTime GetStartTime() => Parse(StartTimeUTC);

    public DateTime GetEndTime() => Parse(EndTimeUTC);

    public bool IsSaveDataExpired() => EventClock.Now >= GetEndTime() && Started;

    public virtual string DumpSaveData() => "Unable to dump save data for this event";

    /// <summary>None when the value reads as a "u" time, else the fallback.</summary>
    public static string? TryFixEventDateTimes(string value, string fallback) => TryParse(value, out _) ? null : fallback;

    /// <summary>
    /// Accepts exactly the "yyyy-MM-dd HH:mm:ssZ" shape, independent of the device's culture, and
    /// yields a UTC value; null or other text gives false.
    /// </summary>
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out value);

    /// <summary>
    /// An unreadable time becomes the earliest possible date, so an unreadable end makes the run
    /// count as over.
    /// </summary>
    private static DateTime Parse(string text) => TryParse(text, out var value) ? value : DateTime.MinValue;

    /// <summary>
    /// Step records are not compared here; a derived class that needs them has to override this.
    /// </summary>
    public virtual bool Equals(BaseEventSaveData? other) =>
        other is not null && Started == other.Started && Completed == other.Completed && StartTimeUTC == other.StartTimeUTC && EndTimeUTC == other.EndTimeUTC;

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    /// <summary>
    /// Built from mutable fields, so a record must not change while it serves as a hash key.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Started, Completed, StartTimeUTC, EndTimeUTC);

    public static bool operator ==(BaseEventSaveData? left, BaseEventSaveData? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(BaseEventSaveData? left, BaseEventSaveData? right) => !(left == right);
}
