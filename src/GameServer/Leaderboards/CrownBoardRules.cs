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
/// code 3 for crowns more than <see cref="MaxCrownRisePerPost"/> above both, and code 8 for a rise over the higher of the two beyond
/// what is left of the player's <see cref="CrownAllowance.MaxCrownsPerHour"/> an hour;</item>
/// <item><c>initializer.registerBeforeWriteStorageObjects</c> with a hook that runs <see cref="GuardAsync"/>: a write of
/// "stats"/"metadata" whose <c>NumCrowns</c> rises over the crowns the server holds for the player (that object's and the crown boards'
/// records, the highest) takes the rise from the same allowance, and beyond it is stored with <c>NumCrowns</c> raised only by what was
/// left and every other field as written.</item>
/// </list>
/// The allowance lives in the server's memory (a module keeps it in its node's), so a restart fills it.</summary>
public sealed class CrownBoardRules(BanService bans, StorageObjectRepository storage, LeaderboardRecordRepository records, CrownAllowance allowance)
    : IStorageWriteGuard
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

    /// <summary>For a crown board, the checks the write runs on the stored record (none for a new one) before it takes the score;
    /// none for other boards.</summary>
    public CrownPost? RiseCheck(string userId, LeaderboardDefinition board) =>
        IsCrownBoard(board) ? new CrownPost(board.Id, CrownRise.Held.Of(storage, userId), allowance.Take(userId)) : null;

    /// <summary>Runs a storage write; a "stats"/"metadata" object in it raises the player's crowns as far as what is left of the
    /// player's allowance lets them, taking the rise, and is stored with the rest as written, so progress and balances always sync and
    /// crowns further ahead catch up as the allowance refills on later writes. A write that does not go through gives the rise back.</summary>
    public async Task<T> GuardAsync<T>(string userId, IReadOnlyList<StorageWriteItem> items, Func<Task<T>> write)
    {
        if (items.LastOrDefault(CrownRise.Held.Names) is not { Value: { } value } record)
            return await write();
        var taking = allowance.Take(userId);
        var written = CrownRise.Held.In(value);
        var reached = taking.TakeUpTo(HeldCrowns(userId), written);
        if (reached != written)
            record.Value = CrownRise.Held.With(value, reached);
        try
        {
            return await write();
        }
        catch
        {
            taking.GiveBack();
            throw;
        }
    }

    /// <summary>The crowns the server holds for the player: its record's and its crown-board scores, the highest.</summary>
    private long HeldCrowns(string userId) =>
        Boards.SelectMany(board => records.List(board, 0, null, null, [userId]).OwnerRecords).Select(static record => record.Score)
            .Append(CrownRise.Held.Of(storage, userId)).Max();

    private static bool IsCrownBoard(LeaderboardDefinition board) => board.Id is CrownBoardId or CheatersBoardId;
}
