namespace Collection;

/// <summary>The default source of a collection before configuration names one: it stands for copies no source gives, so it is
/// never a place to find the item.</summary>
public sealed class UndefinedRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "UndefinedRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new UndefinedRewardSource());

    public override string GetWhereToFindText(CollectionItem item) => "Undefined";

    protected override bool IsEnabledInternal(CollectionItem item) => false;
}
