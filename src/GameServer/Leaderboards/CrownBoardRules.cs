using GameServer.Bans;
using GameServer.Http;

namespace GameServer.Leaderboards;

/// <summary>The crown boards and the rules of a write to them, in one place. On a Nakama cluster a runtime module carries the same:
/// <list type="bullet">
/// <item>at start, <c>nk.leaderboardCreate(id, false, SortOrder.DESCENDING, Operator.BEST, null, {})</c> for each of <see cref="Boards"/>
/// (not authoritative, descending, best, no reset: the game writes with SET, which overrides the board's operator);</item>
/// <item><c>initializer.registerBeforeWriteLeaderboardRecord</c> with a hook that runs <see cref="BeforeWrite"/>: it reads the caller's
/// "ban_info" storage object and throws code 7 for a banned player's write to a board that is not a cheaters' one, and code 3 for a
/// negative score or subscore on a crown board, and otherwise returns the request unchanged.</item>
/// </list></summary>
public sealed class CrownBoardRules(BanService bans)
{
    public const string CrownBoardId = "global_crown_score_leaderboard";
    public const string CheatersBoardId = BanService.CheaterPrefix + CrownBoardId;

    /// <summary>The boards the server defines unless its options name others.</summary>
    public static IReadOnlyList<LeaderboardDefinition> Boards { get; } = [new(CrownBoardId), new(CheatersBoardId)];

    /// <summary>Refuses what no write to the board may do: a banned player's write anywhere but a cheaters' board, and crowns below zero.</summary>
    public void BeforeWrite(string userId, LeaderboardDefinition board, LeaderboardWriteRequest submission)
    {
        bans.CheckBoardWrite(userId, board.Id);
        if (board.Id is CrownBoardId or CheatersBoardId && (submission.Score < 0 || submission.Subscore < 0))
        {
            throw ApiException.InvalidArgument($"Score and subscore on leaderboard {board.Id} must be at least 0.");
        }
    }
}
