namespace GameServer.Leaderboards;

/// <summary>Whether low or high scores rank first.</summary>
public enum LeaderboardSortOrder
{
    Ascending = 0,
    Descending = 1,
}
