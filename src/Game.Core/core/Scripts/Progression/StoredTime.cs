namespace Common;

/// <summary>A UTC time kept as text under one key of the progression store. The feature that owns the time declares it once;
/// others read it through that declaration.</summary>
public sealed record StoredTime(string Key)
{
    /// <summary>The stored time; <paramref name="absent"/> when nothing readable is stored.</summary>
    public DateTime Read(ProgressionHandler progression, DateTime absent) =>
        StoredDate.Parse(progression.GetString(Key, null)) is var stored && stored != DateTime.MinValue ? stored : absent;

    public void Write(ProgressionHandler progression, DateTime utc) => progression.SetString(Key, StoredDate.Format(utc));
}
