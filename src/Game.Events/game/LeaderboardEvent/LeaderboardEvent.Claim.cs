using Engine.Logging;

namespace Events2.LeaderboardEvent;

public sealed partial class LeaderboardEvent
{
    public const string RewardSource = "eventLeaderboardReward";

    /// <summary>Grants the rewards of the player's final tier once and ends both events. Final standings without the player's
    /// row, or a rank in no tier, grant nothing and end the event with one error, the record left unclaimed. Answers the
    /// rewards granted; none when nothing was granted.</summary>
    public List<Reward>? ClaimRewards()
    {
        if (_data is not { FinalResults: { } results, RewardsClaimed: false })
            return null;
        var userId = GetUserId();
        var entry = userId is null ? null : results.GetEntry(userId);
        var rank = (int)(entry?.GetRankAsNumber() ?? 0);
        if (entry is null || rank <= 0 || GetRewardRange(rank) is not { } tier)
        {
            Log.Error(Tag + (entry is null ? "The final standings of " + GetFormattedLeaderboardName() + " have no row for the player" : "The final rank " + rank + " is in no reward tier")
                + "; nothing is granted and the event ends unclaimed");
            EndEvent(true, null);
            return null;
        }
        var rewards = LeaderboardEventConfig.GetRankRewards(tier) ?? [];
        _data.RewardsClaimed = true;
        foreach (var reward in rewards)
            reward.Purchase(RewardSource, _config?.AnalyticsID ?? "", "", rank, "", "");
        EndEvent(true, rewards);
        return rewards;
    }

    /// <summary>Marks this event and its collection event complete, saves (with the cloud records of the rewards) and, when asked,
    /// runs the seasonal start-up again.</summary>
    public void EndEvent(bool restart, List<Reward>? rewardsToSave = null)
    {
        Log.Info(Tag + "Ending leaderboard event " + EventType);
        MarkCompleted();
        GetCollectionEvent()?.MarkCompleted();
        SaveRunningData(true, rewardsToSave);
        if (restart)
            EventInitialization.Instance?.Initialize();
    }
}
