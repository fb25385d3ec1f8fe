using Collection;

namespace Events2;

/// <summary>Whether the running season pass holds an item's reward, which decides if the season pass sources name the season.</summary>
public static class SeasonPassNaming
{
    public static bool PassHolds(CollectionItem item) => item.Reward is { } reward && SeasonPassEvent.Current?.HasReward(reward) == true;
}
