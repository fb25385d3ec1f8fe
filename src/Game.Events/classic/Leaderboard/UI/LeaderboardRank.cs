namespace Common;

/// <summary>Which art a leaderboard row takes: the first three ranks, every other rank, and the player's own row.</summary>
public enum LeaderboardRank
{
    NONE = 0,
    DEFAULT = 1,
    FIRST = 2,
    SECOND = 3,
    THIRD = 4,
    USER = 5,
}
