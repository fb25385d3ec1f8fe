/*
 * Gacha draws see an unlimited count through the base class, while CountAvailable still sets the
 * number shown in the text and the limit that HasMoreAvailable checks.
 */
namespace Collection;

/// <summary>Copies won in the all-star chest.</summary>
public sealed class AllStarChestRewardSource : UnlimitedGachaRewardSource
{
    public const string SOURCE_TYPE = "AllStarChestRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new AllStarChestRewardSource());

    public override string GetName(CollectionItem item) => "All Star Chest";

    public override string GetWhereToFindText(CollectionItem item) => CountAvailable + " from All Star Chest";
}
