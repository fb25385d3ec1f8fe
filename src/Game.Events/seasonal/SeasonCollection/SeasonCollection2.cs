using Collection;
using Common.Skinning;

namespace Events2;

/// <summary>One season (current or earlier) over its configuration; its nested collection is looked up in the catalogue on first
/// use and kept, a failed lookup is tried again at the next call.</summary>
public sealed class SeasonCollection2(SeasonCollectionEvent2Config config)
{
    private NestedCollection? _collection;

    public SeasonCollectionEvent2Config Config { get; } = config;

    public string SeasonID => Config.SeasonCollectionID;

    public NestedCollection? GetCollection() => _collection ??= Config.GetCollection();

    public List<SingleCollection> GetCollections() => GetCollection()?.GetCollections() ?? [];

    /// <summary>The display name of the nested collection's own configuration; the season's name while the catalogue lacks it.</summary>
    public string GetDisplayName() => GetCollection()?.GetDisplayName() ?? Config.CollectionConfig?.DisplayName ?? Config.DisplayName;

    public SeasonCollectionImages? GetImages() => Config.Images;

    public SkinningConfig GetSkinningConfig() => Config.SkinningConfig;

    public int GetUnlockedCount() => GetCollections().Sum(static c => c.CalculateCollectedCount());

    public int GetTotalCount() => GetCollections().Sum(static c => c.GetTotalItemCount());

    public bool AreAllItemsUnlocked() => GetUnlockedCount() >= GetTotalCount();

    public bool AreCompletionRewardsClaimed() =>
        GetCollection() is { } nested && CollectionManager.Existing?.AreCollectionRewardCollected(nested.GetCollectionID()) == true;
}
