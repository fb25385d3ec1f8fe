namespace GameServer.Leaderboards;

/// <summary>The operator a client may send with a score; NoOverride keeps the board's own.</summary>
public enum ApiOperator
{
    NoOverride = 0,
    Best = 1,
    Set = 2,
    Increment = 3,
    Decrement = 4,
}
