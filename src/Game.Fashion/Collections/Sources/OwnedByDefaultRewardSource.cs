using System.Globalization;

namespace Collection;

/// <summary>Copies every player owns from the start; granted at each build of the tree.</summary>
public sealed class OwnedByDefaultRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "OwnedByDefaultRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new OwnedByDefaultRewardSource());

    public override string GetTooltip() => string.Format(CultureInfo.InvariantCulture, "{0} Owned by Default", CountAvailable);

    public override string GetWhereToFindText(CollectionItem item) => GetTooltip();

    /// <summary>Grants the copies not granted yet, counting earlier grants through the progress records.</summary>
    public void GiveOwnedByDefault(CollectionItem item)
    {
        if (item.Reward is not { } reward || CollectionManager.Existing is not { } manager)
            return;
        var granted = manager.GetPurchaseCount(item, SOURCE_TYPE);
        while (granted < CountAvailable && !reward.IsFulyUpgraded())
        {
            var subsource = AllCollectionsManager.Existing?.GetCollectionItem(reward)?.Collection.GetCollectionID() ?? "unknown mainGame collection";
            reward.Purchase("mainGame", subsource, "", 0, "", "");
            manager.OnItemPurchased(reward, SOURCE_TYPE);
            granted++;
        }
    }
}
