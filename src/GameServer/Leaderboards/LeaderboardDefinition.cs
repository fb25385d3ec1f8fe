namespace GameServer.Leaderboards;

/// <summary>A board defined by the server: clients can only write to boards defined here, scores and subscores from
/// <see cref="MinScore"/> up, each post raising a record no further than <see cref="RiseBound"/> allows when the board has one.</summary>
public sealed record LeaderboardDefinition(
    string Id,
    LeaderboardSortOrder SortOrder = LeaderboardSortOrder.Descending,
    LeaderboardOperator Operator = LeaderboardOperator.Best,
    CronSchedule? ResetSchedule = null,
    bool Authoritative = false,
    long MinScore = long.MinValue,
    ScoreRiseBound? RiseBound = null);
