using Collection;

namespace Events2;

/// <summary>Takes the player from an event leaderboard source to the running leaderboard event's rewards, from the home page.</summary>
public sealed class CollectionEventGoButton : WhereToFindGoButton
{
    public const int HomePage = 2;

    public override string GetSourceType() => CollectionEventRewardSource.SOURCE_TYPE;

    public override bool ShouldUndo(NavigationNode node) => true;

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) =>
        EventsManager.Instance?.GetEvent<LeaderboardEvent.LeaderboardEvent>() is { } board && board.IsActive() && item.Reward is { } reward && board.HasReward(reward);

    public override void GoToUI()
    {
        GoToPage(HomePage);
        LeaderboardEvent.LeaderboardEventViewManager.Instance?.OpenRewardsDialog(null);
    }
}
