using Collection;

namespace Events2;

public sealed partial class SeasonCollection2Event
{
    public const string PurchaseSpendSource = "seasonCollection";

    private NestedCollection? SeasonNested => _collection?.GetCollection();

    /// <summary>The season's nested collection or one of its direct child collections.</summary>
    public bool IsSeasonCollection(Collection.Collection collection) =>
        SeasonNested is { } nested && (ReferenceEquals(collection, nested) || ReferenceEquals(collection.ParentCollection, nested) || nested.GetCollections().Contains(collection));

    /// <summary>Whether the running season's collection holds the item's reward; false without a season collection event.</summary>
    public static bool IsInCurrentSeasonCollection(CollectionItem item) =>
        item.Reward is { } reward && Current?.SeasonNested is { } nested && nested.HasItem(reward);

    public bool IsSkinPartOfCollection(Reward reward) => SeasonNested?.HasItem(reward) == true;

    public int GetTotalRewardCount() => _collection?.GetTotalCount() ?? 0;

    public int GetAlreadyPurchasedCount() => SeasonNested?.GetItems().Count(static i => i.Reward?.IsCollected() == true) ?? 0;

    /// <summary>Items that can still be bought in the season collection now: purchasable, with a season source not bought out, whose cost the balance covers.</summary>
    public int GetPurchasableCount() => SeasonNested?.GetItems().Count(IsPurchasableNow) ?? 0;

    private static bool IsPurchasableNow(CollectionItem item) =>
        item.Reward?.CanPurchase() == true
        && item.GetPurchaseableSource(SeasonCollectionRewardSource.SOURCE) is { } source
        && !item.WasPurchasedMaxTimes(SeasonCollectionRewardSource.SOURCE)
        && source.GetCurrencyReward(item.Reward)?.CanAfford() == true;

    /// <summary>Buys one copy of a season item with its season price (the balance is checked first; nothing is granted when short).</summary>
    public bool BuyItem(CollectionItem item)
    {
        if (!IsActive() || item.Reward is not { } reward || !IsSkinPartOfCollection(reward) || !CollectionPurchase.Buy(item, PurchaseSpendSource, item.Collection.GetCollectionID()))
            return false;
        HandleCompletion();
        return true;
    }

    /// <summary>Keeps <see cref="SeasonCollectionEvent2Data.IsCompleted"/> in step with the collection (an empty one counts as completed); saves only on a change.</summary>
    public void HandleCompletion()
    {
        if (_data is null || SeasonNested is not { } nested)
            return;
        var completed = nested.GetItems().TrueForAll(static i => i.Reward?.IsCollected() == true);
        if (completed == _data.IsCompleted)
            return;
        _data.IsCompleted = completed;
        SaveRunningData(true);
    }
}
