/*
 * Contract for two kinds of board. Plain boards take a score by id and are read back as rows or
 * null, while event-board calls answer with a status, so a caller checks the status before it
 * touches any board data.
 */
namespace Common;

/// <summary>The leaderboard service of the game-server facade: global and friends boards, and cohort event boards.</summary>
public interface ILeaderboardService
{
    Task UpdateLeaderboardAsync(string leaderboardId, long score, string? metadata = null);

    Task<List<LeaderboardInfo>?> GetLeaderboardAsync(string leaderboardId, int fetchLimit, bool onlyFriends, CancellationToken token = default);

    Task<LeaderboardInfo?> GetUserLeaderboardInfoAsync(string leaderboardId, CancellationToken token = default);

    Task<LeaderboardResponse> RollEventLeaderboardAsync(string leaderboardId, CancellationToken token = default);

    Task<LeaderboardResponse> GetEventLeaderboardAsync(string leaderboardId, CancellationToken token = default);

    Task<LeaderboardResponse> ClaimEventLeaderboardAsync(string leaderboardId, CancellationToken token = default);

    Task<LeaderboardResponse> UpdateEventLeaderboardAsync(string leaderboardId, long score, long subscore = 0, string? metadata = "",
        CancellationToken token = default, bool autoJoin = false);

    /// <summary>
    /// Answers with the bare status, since a caller asking about a claim needs no board rows.
    /// </summary>
    Task<LeaderboardResponseStatus> CanClaimEventLeaderboardAsync(string leaderboardId, CancellationToken token = default);
}
