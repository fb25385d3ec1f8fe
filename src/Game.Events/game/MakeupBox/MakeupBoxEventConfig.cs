using Collection;
using Common.Skinning;

namespace Events2;

/// <summary>A makeup box event's remote record: the collection its box draws from, the price and the box sold, the purchase's
/// analytics names, the button's skin, how many boxes one run sells and the level from which it opens.</summary>
public sealed class MakeupBoxEventConfig : EventConfig
{
    public CollectionDescription? Collection;
    public RewardSource? RewardSource;
    public Gacha.GachaReward? GachaReward;
    public string AnalyticsSource = "MakeupBoxEvent";
    public string? AnalyticsSubSource;
    public SkinningConfig SkinningConfig = new();
    public int MaxPurchaseCount = 1;
    public int UnlockAfterLevel = 19;
}
