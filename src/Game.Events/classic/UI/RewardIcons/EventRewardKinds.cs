namespace Common;

/// <summary>Which event reward kinds count minutes of an infinite booster rather than a number of things.</summary>
public static class EventRewardKinds
{
    public static bool IsInfinite(EventRewardType type) =>
        type is EventRewardType.InfiniteLives or EventRewardType.InfiniteRockets or EventRewardType.InfiniteBombs or EventRewardType.InfiniteDiscoBalls or EventRewardType.x2Multiplier;
}
