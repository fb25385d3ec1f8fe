namespace Events2;

/// <summary>The user's entry on a board with the index and tier it falls in.</summary>
public sealed record LeaderboardResults(LeaderboardInfo UserInfo, int Tier, LeaderboardRewardRange? RewardRange);
