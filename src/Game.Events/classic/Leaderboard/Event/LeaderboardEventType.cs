namespace Common;

/// <summary>What a leaderboard event's board counts: LEVEL won levels (on the level-divided boards), WIN_STREAK the win streak.</summary>
public enum LeaderboardEventType
{
    NONE = 0,
    LEVEL = 1,
    WIN_STREAK = 2,
}
