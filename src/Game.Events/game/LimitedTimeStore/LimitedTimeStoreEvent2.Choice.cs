using Collection;

namespace Events2;

public sealed partial class LimitedTimeStoreEvent2
{
    /// <summary>Up to <see cref="LimitedTimeStoreEventConfig2.DisplayItemCount"/> items drawn by weight among those with purchases
    /// left, filled up by draws among the other candidates.</summary>
    public List<CollectionItem> ChooseNewItems()
    {
        var wanted = _config?.DisplayItemCount ?? 0;
        var candidates = GetAllItems();
        var chosen = new List<CollectionItem>();
        while (chosen.Count < wanted && DrawByWeight(candidates.Where(c => !IsChosen(chosen, c) && HasPurchasesLeft(c)).ToList(), WeightOf, RandomInt) is { } main)
            chosen.Add(main);
        for (var fill = wanted - chosen.Count; fill > 0 && DrawByWeight(candidates.Where(c => !IsChosen(chosen, c)).ToList(), WeightOf, RandomInt) is { } extra; fill--)
            chosen.Add(extra);
        return chosen;
    }

    /// <summary>Every item with an enabled limited-time-store source, walking the catalogue depth first and skipping collections
    /// that are not their items' source of truth.</summary>
    public static List<CollectionItem> GetAllItems()
    {
        var items = new List<CollectionItem>();
        foreach (var collection in AllCollectionsManager.Existing?.GetCollections() ?? [])
            Walk(collection, items);
        return items;
    }

    /// <summary>An item drawn with the chance of its weight over the total; none from an empty list.</summary>
    public static T? DrawByWeight<T>(List<T> items, Func<T, int> weightOf, Func<int, int> randomInt) where T : class =>
        Engine.Timing.WeightedDraw.Pick(items, weightOf, randomInt);

    public static int WeightOf(CollectionItem item) => item.GetRewardSource<LimitedTimeStoreRewardSource>()?.SelectionWeight ?? 1;

    /// <summary>An infinite source, or fewer collection purchases under the source type than it allows.</summary>
    public static bool HasPurchasesLeft(CollectionItem item) => item.GetSource<LimitedTimeStoreRewardSource>() is { } source
        && (source.IsInfiniteItem || CollectionManager.PurchaseCountOf(item, LimitedTimeStoreRewardSource.SOURCE_TYPE) < source.CountAvailable);

    private static bool IsChosen(List<CollectionItem> chosen, CollectionItem item) =>
        chosen.Any(c => c.Reward is not null && item.Reward is not null && c.Reward.SameAs(item.Reward));

    private static void Walk(Collection.Collection collection, List<CollectionItem> items)
    {
        if (!collection.GetConfig().IsItemSourceOfTruth)
            return;
        if (collection is NestedCollection nested)
        {
            foreach (var child in nested.GetCollections())
                Walk(child, items);
            return;
        }
        items.AddRange(collection.GetItems().Where(static item => item.Reward is not null && item.GetSource<LimitedTimeStoreRewardSource>() is not null));
    }
}
