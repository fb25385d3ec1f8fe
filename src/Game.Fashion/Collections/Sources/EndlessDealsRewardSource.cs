/*
 * Gives a counted number of copies, with purchases recorded under SOURCE and compared with
 * CountAvailable by the inherited HasMoreAvailable.
 */
namespace Collection;

/// <summary>Copies given by a step of the endless-deals ladder.</summary>
public sealed class EndlessDealsRewardSource : RewardSource
{
    public const string SOURCE = "EndlessDealsRewardSource";

    public override string GetSourceType() => SOURCE;

    public override RewardSource Clone() => CloneBase(new EndlessDealsRewardSource());

    public override string GetName(CollectionItem item) => "Endless Deals";

    /// <summary>
    /// Overridden because the inherited text would take GetName and say Endless Deals.
    /// </summary>
    public override string GetWhereToFindText(CollectionItem item) => CountAvailable + " from Shopping Spree";
}
