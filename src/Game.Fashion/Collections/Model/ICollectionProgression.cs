namespace Collection;

/// <summary>What the game's progression adds to the collections: top-level collections beyond the configured tree, and the
/// rules of its gacha sources. Without one, no collection is added and no gacha source gives an item.</summary>
public interface ICollectionProgression
{
    static ICollectionProgression? Existing => Runtime.CurrentOrNull?.Singletons.Get<ICollectionProgression>();

    IReadOnlyList<CollectionConfig> GetAdditionalCollectionConfigs();

    /// <summary>Whether a gacha source gives the item at all.</summary>
    bool IsAvailable(CollectionItem item, GachaRewardSource source);

    /// <summary>The name of a gacha source on the item's where-to-find line.</summary>
    string GetRewardSourceText(CollectionItem item, GachaRewardSource source);

    /// <summary>Whether a gacha source's go button shows for the item.</summary>
    bool ShouldShowGoButton(CollectionItem item, GachaRewardSource source);
}
