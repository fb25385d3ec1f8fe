using GameServer.Bans;
using GameServer.Http;
using GameServer.Storage;

namespace GameServer.Leaderboards;

/// <summary>The crown boards and the rules of a write to them, in one place. On a Nakama cluster a runtime module carries the same:
/// <list type="bullet">
/// <item>at start, <c>nk.leaderboardCreate(id, false, SortOrder.DESCENDING, Operator.BEST, null, {})</c> for each of <see cref="Boards"/>
/// (not authoritative, descending, best, no reset: the game writes with SET, which overrides the board's operator);</item>
/// <item><c>initializer.registerBeforeWriteLeaderboardRecord</c> with a hook that runs <see cref="BeforeWrite"/>: it reads the caller's
/// "ban_info" storage object and throws code 7 for a banned player's write to a board that is not a cheaters' one, and code 3 for a
/// negative score or subscore on a crown board, and otherwise returns the request unchanged;</item>
/// <item>in the same hook, <see cref="RiseCheck"/>: it reads the caller's "stats"/"metadata" object and the stored record, and throws
/// code 3 for crowns more than <see cref="MaxCrownRisePerPost"/> above both.</item>
/// </list></summary>
public sealed class CrownBoardRules(BanService bans, StorageObjectRepository storage)
{
    public const string CrownBoardId = "global_crown_score_leaderboard";
    public const string CheatersBoardId = BanService.CheaterPrefix + CrownBoardId;

    /// <summary>The game posts the player's crowns after every grant. The largest grant of the shipped content is a chest's 50 crowns,
    /// and the whole wardrobe at its top levels is worth 468 (the wardrobe migration grants at most that at once), so 1000 leaves room
    /// for the grants made while the player's record waits to be saved.</summary>
    public const long MaxCrownRisePerPost = 1000;

    public static readonly ScoreRiseBound CrownRise = new(MaxCrownRisePerPost, new HeldScore("stats", "metadata", "NumCrowns"));

    /// <summary>The boards the server defines unless its options name others.</summary>
    public static IReadOnlyList<LeaderboardDefinition> Boards { get; } = [new(CrownBoardId), new(CheatersBoardId)];

    /// <summary>Refuses what no write to the board may do: a banned player's write anywhere but a cheaters' board, and crowns below zero.</summary>
    public void BeforeWrite(string userId, LeaderboardDefinition board, LeaderboardWriteRequest submission)
    {
        bans.CheckBoardWrite(userId, board.Id);
        if (IsCrownBoard(board) && (submission.Score < 0 || submission.Subscore < 0))
        {
            throw ApiException.InvalidArgument($"Score and subscore on leaderboard {board.Id} must be at least 0.");
        }
    }

    /// <summary>For a crown board, the check the write runs on the stored record (none for a new one) before it takes the score;
    /// none for other boards.</summary>
    public Action<long?, long>? RiseCheck(string userId, LeaderboardDefinition board)
    {
        if (!IsCrownBoard(board))
            return null;
        var held = CrownRise.Held.Of(storage, userId);
        return (stored, score) => CrownRise.Check(board.Id, stored, held, score);
    }

    private static bool IsCrownBoard(LeaderboardDefinition board) => board.Id is CrownBoardId or CheatersBoardId;
}
