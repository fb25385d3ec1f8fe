namespace GameServer.Leaderboards;

/// <summary>How a board combines a submitted score with the stored one.</summary>
public enum LeaderboardOperator
{
    Best = 0,
    Set = 1,
    Increment = 2,
    Decrement = 3,
}
