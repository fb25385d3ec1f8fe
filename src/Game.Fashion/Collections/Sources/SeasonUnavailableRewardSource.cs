namespace Collection;

/// <summary>An item of an earlier season outside the current one: where-to-find names the season that had it.</summary>
public sealed class SeasonUnavailableRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "SeasonUnavailableRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new SeasonUnavailableRewardSource());

    public override string GetWhereToFindText(CollectionItem item) => SeasonItems.PastSeasonText(item);

    protected override bool IsEnabledInternal(CollectionItem item) => !SeasonItems.IsInCurrentSeason(item);
}
