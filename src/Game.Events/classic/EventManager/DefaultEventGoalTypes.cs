namespace Common;

/// <summary>The meta game's goal names.</summary>
public enum DefaultEventGoalTypes
{
    Unknown = 0,
    None = 1,
    CompleteLevels = 2,
    WatchAds = 3,
}
