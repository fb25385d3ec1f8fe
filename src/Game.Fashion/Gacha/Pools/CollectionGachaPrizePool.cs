using Collection;

namespace Gacha;

/// <summary>Draws the filtered items of a collection that still have copies to give; every draw is counted on the item under
/// the gacha source, so the next slot sees it. The prize is granted after the draw, so the records its grant changes are saved
/// to the server by the opening, not here.</summary>
public abstract class CollectionGachaPrizePool : GachaPrizePool
{
    public CollectionFilter Filter = new AllPassCollectionFilter();

    public abstract Collection.Collection? GetCollection();

    public override int GetAvailableCount(GachaBox box, bool includeAllOptions) =>
        GetCollection() is { } collection ? GetAvailableItems(box, Filter.GetItems(collection), includeAllOptions).Count : 0;

    public override List<Reward> GetAllRewards(GachaBox box, bool includeAllOptions) =>
        GetCollection() is { } collection ? [.. GetAvailableItems(box, Filter.GetItems(collection), includeAllOptions).Select(static i => i.Reward!)] : [];

    public override Reward? ChooseReward(GachaBox box, bool includeAllOptions)
    {
        if (GetCollection() is not { } collection)
            return null;
        var items = Filter.GetItems(collection).Where(i => includeAllOptions || i.Reward?.IsFulyUpgraded() == false).ToList();
        var available = GetAvailableItems(box, items, includeAllOptions);
        if (available.Count == 0)
            return null;
        var prize = available[Runtime.Current.Random.Range(0, available.Count)].Reward!;
        CollectionManager.Existing?.OnItemPurchased(prize, GachaRewardSource.SOURCE, saveRewardRecords: false);
        return prize;
    }

    /// <summary>With every option: the items in the gacha. Otherwise: the items with a copy left that are not fully upgraded.</summary>
    public static List<CollectionItem> GetAvailableItems(GachaBox box, IEnumerable<CollectionItem> items, bool includeAllOptions) =>
        [.. items.Where(i => i.Reward is not null && (includeAllOptions ? IsInGacha(i) : box.HasRewardLeft(i) && !i.Reward.IsFulyUpgraded()))];

    public static bool IsInGacha(CollectionItem item) => item.GetSource<GachaRewardSource>(includeDisabled: true) is { CountAvailable: not 0 };
}
