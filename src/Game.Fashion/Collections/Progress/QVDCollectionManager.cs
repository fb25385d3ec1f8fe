namespace Collection;

/// <summary>The game's collection progress manager: the pages list the tree's top-level collections; a season's collection runs
/// while its season is active (on its second-chance sources when the season enables them); another limited-time collection
/// runs while a pop-up collection event sells it, and every other collection runs, unbounded, on its primary sources.</summary>
public sealed class QVDCollectionManager : CollectionManager
{
    public override bool ShouldUseTooltip(RewardSource rewardSource) => false;

    public override List<Collection> GetAllCollections() => Catalogue.Collections;

    public override bool IsCollectionActive(Collection collection) =>
        ActiveSeasonOf(collection) is not null || !collection.GetConfig().IsLimitedTimeCollection || SaleTimeRemaining(collection) is not null;

    public override TimeSpan GetActiveTimeRemaining(Collection collection)
    {
        if (ActiveSeasonOf(collection) is { } season)
            return season.SeasonTimeRemaining;
        if (!collection.GetConfig().IsLimitedTimeCollection)
            return TimeSpan.MaxValue;
        return SaleTimeRemaining(collection) ?? TimeSpan.Zero;
    }

    /// <summary>A clothing piece bought or won from a collection is presented in the piece upgrade dialog.</summary>
    public override void ShowUpgradeDialog(CollectionItem item)
    {
        if (item.Reward is Fashion.FashionPieceReward piece)
            ShowPieceUpgradeDialog(piece);
    }

    public void ShowPieceUpgradeDialog(Fashion.FashionPieceReward reward)
    {
        var dialog = Fashion.FashionPieceUpgradeDialog.Create(Runtime);
        dialog.FashionPieceReward = reward;
        dialog.OpenDialog();
    }

    public override bool ShouldUseSecondarySources(Collection collection) => ActiveSeasonOf(collection)?.IsSecondChanceEnabled == true;

    /// <summary>The seasons, while the running season's collection is this one or one of its children.</summary>
    private ISeasonCollections? ActiveSeasonOf(Collection collection) =>
        Runtime.Singletons.Get<ISeasonCollections>() is { IsSeasonActive: true } seasons && seasons.IsSeasonCollection(collection) ? seasons : null;

    private TimeSpan? SaleTimeRemaining(Collection collection) => Runtime.Singletons.Get<IPopupCollectionSales>()?.SaleTimeRemaining(collection);
}
