namespace Common;

/// <summary>A leaderboard-mode definition (remote configuration or the built-in default): the server board, the icon and dialog keys,
/// and the reward tiers by rank, in order.</summary>
public sealed class LeaderboardModeCollectionEventData
{
    public string EventID = "";
    public string LeaderboardID = "";
    public string EventIconKey = "";
    public string StartingDialogKey = "";
    public string EventDialogKey = "";
    public string RewardClaimDialogKey = "";
    public string InstructionDialogKey = "";
    public List<LeaderboardPrizeEventStepData> Rewards = [];

    /// <summary>Index of the first tier holding the rank (overlaps go to the earlier tier), or -1.</summary>
    public int GetRewardTier(long rank) => Rewards.FindIndex(tier => tier.Holds(rank));
}
