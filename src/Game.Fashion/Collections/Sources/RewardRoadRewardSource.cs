/*
 * Leaves the gacha count unlimited through its base class; CountAvailable supplies the number in
 * the text and the limit for the inherited HasMoreAvailable.
 */
namespace Collection;

/// <summary>Copies earned on the crown reward road.</summary>
public sealed class RewardRoadRewardSource : UnlimitedGachaRewardSource
{
    public const string SOURCE_TYPE = "RewardRoadRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new RewardRoadRewardSource());

    public override string GetName(CollectionItem item) => "Royal Brivanes";

    public override string GetWhereToFindText(CollectionItem item) => CountAvailable + " from Royal Brivanes";
}
