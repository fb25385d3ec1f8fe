namespace Collection;

/// <summary>The game's collection progress manager: the pages list the tree's top-level collections; without seasonal or
/// pop-up collection events every collection runs, unbounded, on its primary sources.</summary>
public sealed class QVDCollectionManager : CollectionManager
{
    public override bool ShouldUseTooltip(RewardSource rewardSource) => false;

    public override List<Collection> GetAllCollections() => AllCollectionsManager.Existing?.Collections ?? [];

    public override bool IsCollectionActive(Collection collection) => !collection.GetConfig().IsLimitedTimeCollection;

    public override TimeSpan GetActiveTimeRemaining(Collection collection) =>
        collection.GetConfig().IsLimitedTimeCollection ? TimeSpan.Zero : TimeSpan.MaxValue;
}
