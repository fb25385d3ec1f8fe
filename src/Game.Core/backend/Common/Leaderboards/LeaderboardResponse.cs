namespace Common;

/// <summary>What an event-board call ended with; the board only with SUCCESS.</summary>
public sealed class LeaderboardResponse(LeaderboardResponseStatus status, FullLeaderboardData? boardData)
{
    public LeaderboardResponseStatus Status { get; } = status;

    public FullLeaderboardData? BoardData { get; } = boardData;
}
