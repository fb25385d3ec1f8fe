using Collection;

namespace Events2;

/// <summary>An item won in the event leaderboard's rank rewards; it is enabled for items of the current season's collection.</summary>
public sealed class CollectionEventRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "CollectionEventRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new CollectionEventRewardSource());

    public override string GetName(CollectionItem item) => SeasonCollection2Event.Current is { } season && season.IsActive()
        ? "Event Leaderboard Rewards during " + (season.SeasonCollection?.GetDisplayName() ?? season.GetDisplayName())
        : "Event Leaderboard Rewards";

    protected override bool IsEnabledInternal(CollectionItem item) => SeasonItems.IsInCurrentSeason(item);
}
