namespace Collection;

/// <summary>The default source of a collection before configuration names one.</summary>
public sealed class UndefinedRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "UndefinedRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new UndefinedRewardSource());

    public override string GetWhereToFindText(CollectionItem item) => "Undefined";
}
