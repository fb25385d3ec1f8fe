namespace Collection;

/// <summary>Not collected and not buyable now: the tap tells where to find it.</summary>
public sealed class LockedCollectionStateView : CollectionItemStateView
{
    public override bool ShouldShow(CollectionItem item) => item.Reward?.IsCollected() == false;

    public override void OnClicked() => OpenInfoDialog();
}

/// <summary>Collected, below its maximum, and no more copies can be bought.</summary>
public sealed class NotUpgradableCollectionItemStateView : CollectionItemStateView
{
    public override bool ShouldShow(CollectionItem item) => item.Reward is { } reward && reward.IsCollected() && !reward.IsFulyUpgraded();

    public override void OnClicked() => OpenInfoDialog();
}

/// <summary>Collected, below its maximum, and a further copy can be bought.</summary>
public sealed class UpgradeCollectionItemStateView : CollectionItemStateView
{
    public override bool ShouldShow(CollectionItem item) =>
        item.GetPurchaseableSource() is { } source && item.Reward is { } reward && reward.IsCollected() && !reward.IsFulyUpgraded()
        && !item.WasPurchasedMaxTimes(source.GetSourceType());

    public override void OnClicked() => OpenInfoDialog();
}

/// <summary>At its maximum level.</summary>
public sealed class FullyUpgradedCollectionItemButton : CollectionItemStateView
{
    public override bool ShouldShow(CollectionItem item) => item.Reward?.IsFulyUpgraded() == true;

    public override void OnClicked() => OpenInfoDialog();
}
