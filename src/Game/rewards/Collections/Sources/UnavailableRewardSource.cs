namespace Collection;

/// <summary>Marks an item that cannot be obtained now; without a running season collection every item is outside it, so the
/// source is enabled by its own logic.</summary>
public sealed class UnavailableRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "UnavailableRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new UnavailableRewardSource());

    public override string GetName(CollectionItem item) => UNAVAILABLE;

    public override string GetWhereToFindText(CollectionItem item) => "Find in Season Collection when active";
}
