/*
 * Sells copies at its own Cost or the manager's default price, and reports each sale under the
 * collection that holds the reward.
 */
namespace Collection;

/// <summary>Copies bought from the item's collection.</summary>
public class CollectionRewardSource : PurchaseableRewardSource
{
    public const string SOURCE_TYPE = "CollectionRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    /// <summary>
    /// The price is cloned too, so changing the copy's Amount leaves this one alone; a null Cost
    /// stays null and keeps falling back to the default.
    /// </summary>
    public override RewardSource Clone() => CloneBase(new CollectionRewardSource { Cost = Cost?.Clone() as CurrencyRewardSource });

    public override string GetName(CollectionItem item) => item.Collection.GetDisplayName() + " Collection";

    public override string GetWhereToFindText(CollectionItem item) => CountAvailable + " from " + item.Collection.GetDisplayName() + " Collection";

    public override string GetAnalyticsSource(CollectionItem item) => "mainGame";

    public override string GetAnalyticsSubSource(CollectionItem item) => SourceOfTruthCollectionId(item, "unknown main collection");
}
