namespace GameServer.Leaderboards;

/// <summary>A board defined by the server: clients can only write to boards defined here.</summary>
public sealed record LeaderboardDefinition(
    string Id,
    LeaderboardSortOrder SortOrder = LeaderboardSortOrder.Descending,
    LeaderboardOperator Operator = LeaderboardOperator.Best,
    CronSchedule? ResetSchedule = null,
    bool Authoritative = false);
