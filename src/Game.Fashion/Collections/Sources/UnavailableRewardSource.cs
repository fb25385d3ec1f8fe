namespace Collection;

/// <summary>Marks an item that cannot be obtained now: enabled outside the current season's collection, where it points to the
/// season that had it; forced on for a current-season item, it points to future seasons.</summary>
public sealed class UnavailableRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "UnavailableRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new UnavailableRewardSource());

    public override string GetName(CollectionItem item) => UNAVAILABLE;

    public override string GetWhereToFindText(CollectionItem item)
    {
        if (!SeasonItems.IsInCurrentSeason(item))
            return SeasonItems.PastSeasonText(item);
        return item.GetRewardSources().Any(s => !ReferenceEquals(s, this) && s.IsEnabled(item))
            ? "FIND MORE IN FUTURE SEASONS"
            : "FIND IN FUTURE SEASONS";
    }

    protected override bool IsEnabledInternal(CollectionItem item) => !SeasonItems.IsInCurrentSeason(item);
}
