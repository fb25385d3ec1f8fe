namespace GameServer.Leaderboards;

/// <summary>A board defined by the server: clients can only write to boards defined here, scores and subscores from
/// <see cref="MinScore"/> up.</summary>
public sealed record LeaderboardDefinition(
    string Id,
    LeaderboardSortOrder SortOrder = LeaderboardSortOrder.Descending,
    LeaderboardOperator Operator = LeaderboardOperator.Best,
    CronSchedule? ResetSchedule = null,
    bool Authoritative = false,
    long MinScore = long.MinValue);
