namespace Collection;

/// <summary>The core collection's shop; clones into a plain collection source with the same cost.</summary>
public sealed class CoreCollectionRewardSource : CollectionRewardSource
{
    public override string GetWhereToFindText(CollectionItem item) =>
        CountAvailable + " for purchase with " + ((GetCurrencyReward(item.Reward) as CurrencyRewardSource)?.GetCurrencyName(item) ?? "coins");
}
