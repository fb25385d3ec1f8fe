/*
 * Serves the cohort event boards: rolling, reading, claiming and posting scores. Each public call
 * first awaits BeginEventCall, which yields either a refusal to return at once or the ban-checked
 * board id with the Hiro system to use. Roll, get and claim then go through CallBoard, which turns
 * exceptions into statuses, while posting a score has its own handling because it may roll the
 * board and try again. A failing session refresh is not turned into a status and fails the task.
 */
using Hiro;
using Nakama;

namespace OstraNakama;

public partial class NakamaLeaderboardManager
{
    /// <summary>
    /// The prefixes end in a space because LogEventFailure appends the error text directly.
    /// </summary>
    private const string RollFailure = "Could not Roll Leaderboard Records. ";
    private const string GetFailure = "Could not Get Leaderboard Records. ";
    private const string ClaimFailure = "Could not Claim Event Leaderboard Rewards. ";
    private const string AlreadyClaimedBreadcrumb = "Could not claim leaderboard because it was already claimed";

    /// <summary>What the common start of an event-board call found: a status to answer at once, or the board id and the event-board system.</summary>
    private readonly record struct EventCall(LeaderboardResponseStatus? Refusal, string BoardId, EventLeaderboardsSystem? Boards);

    public virtual async Task<LeaderboardResponse> RollEventLeaderboardAsync(string leaderboardId, CancellationToken token = default)
    {
        var call = await BeginEventCall(leaderboardId);
        // A null Refusal guarantees that Boards is set, which CallBoard relies on.
        return call.Refusal is { } refusal
            ? EventBoardAnswers.Failed(refusal)
            : await CallBoard(call, RollFailure, (boards, boardId) => boards.RollEventLeaderboardAsync(boardId, token));
    }

    public virtual async Task<LeaderboardResponse> GetEventLeaderboardAsync(string leaderboardId, CancellationToken token = default)
    {
        var call = await BeginEventCall(leaderboardId);
        return call.Refusal is { } refusal
            ? EventBoardAnswers.Failed(refusal)
            : await CallBoard(call, GetFailure, (boards, boardId) => boards.GetEventLeaderboardAsync(boardId, token));
    }

    /// <summary>Claims only after the can-claim check says SUCCESS; any other status is the answer, with no claim call.</summary>
    public virtual async Task<LeaderboardResponse> ClaimEventLeaderboardAsync(string leaderboardId, CancellationToken token = default)
    {
        var call = await BeginEventCall(leaderboardId);
        if (call.Refusal is { } refusal)
            return EventBoardAnswers.Failed(refusal);
        // Takes the caller's id, not call.BoardId: the check runs BeginEventCall itself, and an id
        // already routed to the cheaters' board would get the prefix twice. A claim therefore
        // refreshes and reads the ban record twice.
        var canClaim = await CanClaimEventLeaderboardAsync(leaderboardId, token);
        return canClaim != LeaderboardResponseStatus.SUCCESS
            ? EventBoardAnswers.Failed(canClaim)
            : await CallBoard(call, ClaimFailure, (boards, boardId) => boards.ClaimEventLeaderboardAsync(boardId, token));
    }

    /// <summary>
    /// Reads the board and derives the status from two of its fields. CanClaim true gives SUCCESS;
    /// CanClaim false with ClaimTimeSec 0 gives CANNOT_CLAIM; CanClaim false with ClaimTimeSec 500
    /// gives ALREADY_CLAIMED and a report.
    /// </summary>
    public virtual async Task<LeaderboardResponseStatus> CanClaimEventLeaderboardAsync(string leaderboardId, CancellationToken token = default)
    {
        var call = await BeginEventCall(leaderboardId);
        if (call.Refusal is { } refusal)
            return refusal;
        try
        {
            // A missing board is thrown into the catch below and ends as UNKNOWN_FAIL, unlike in
            // GetEventLeaderboardAsync, where it becomes BOARD_NOT_FOUND.
            var board = await call.Boards!.GetEventLeaderboardAsync(call.BoardId, token)
                ?? throw new InvalidOperationException("No board returned for " + call.BoardId + ".");
            if (board.CanClaim)
                return LeaderboardResponseStatus.SUCCESS;
            if (board.ClaimTimeSec == 0)
                return LeaderboardResponseStatus.CANNOT_CLAIM;
            ReportAlreadyClaimed(call.BoardId, board);
            return LeaderboardResponseStatus.ALREADY_CLAIMED;
        }
        catch (Exception exception)
        {
            // Cancellation exceptions land here too, so they are logged and answered as
            // UNKNOWN_FAIL instead of cancelling the task.
            return LogEventFailure(GetFailure, exception);
        }
    }

    /// <summary>Posts a score; with <paramref name="autoJoin"/> a refusal for not having joined rolls the board and posts once more.
    /// Errors other than the server's fail the task.</summary>
    public virtual async Task<LeaderboardResponse> UpdateEventLeaderboardAsync(string leaderboardId, long score, long subscore = 0, string? metadata = "",
        CancellationToken token = default, bool autoJoin = false)
    {
        var call = await BeginEventCall(leaderboardId);
        if (call.Refusal is { } refusal)
            return EventBoardAnswers.Failed(refusal);
        // Formatted once, so both attempts send the same text; null becomes an empty string.
        var formatted = GetFormattedMetadata(metadata) ?? string.Empty;
        Log.Info("Posting score to leaderboard " + call.BoardId + " of " + score);
        try
        {
            return EventBoardAnswers.FromBoard(await call.Boards!.UpdateEventLeaderboardAsync(call.BoardId, score, subscore, formatted, token));
        }
        catch (ApiResponseException first)
        {
            // 3 and 9 are the gRPC codes for an invalid argument and a failed precondition.
            var invalidArgument = first.GrpcStatusCode == 3;
            var failedPrecondition = first.GrpcStatusCode == 9;
            // Any one of three signs allows the retry: the word "join" in any letter case, code 3
            // or code 9. With autoJoin on, code 9 leads to a roll, while code 5 with the message
            // "leaderboard not found" goes straight to BOARD_NOT_FOUND.
            if (!autoJoin || !(first.Message.ToLowerInvariant().Contains("join", StringComparison.Ordinal) || invalidArgument || failedPrecondition))
            {
                Log.Error("Could not Update Event Leaderboard. Message: " + first);
                return EventBoardAnswers.Failed(EventBoardAnswers.FromMessage(first.Message));
            }
            Log.Warning(string.Format("Could not Update Event Leaderboard {0} because it was not active [{1}] or not joined [{2}]. Attempt new roll, then updating again",
                call.BoardId, invalidArgument ? "True" : "False", failedPrecondition ? "True" : "False"));
            // Again the caller's id, since the roll does its own ban check. Its answer is not
            // examined: a roll that ended in a failure status is still followed by the second
            // post.
            await RollEventLeaderboardAsync(leaderboardId);
            try
            {
                return EventBoardAnswers.FromBoard(await call.Boards!.UpdateEventLeaderboardAsync(call.BoardId, score, subscore, formatted, token));
            }
            catch (ApiResponseException second)
            {
                Log.Error("Even after trying to roll, still could not Update Event Leaderboard. Message: " + second);
                // The second error is only logged; the status comes from the first refusal's
                // message, so a first "not active" answers NOT_ACTIVE whatever the second one
                // says.
                return EventBoardAnswers.Failed(EventBoardAnswers.FromMessage(first.Message));
            }
        }
    }

    /// <summary>The gate, the session-refresh check and the ban check of every event-board call. A failed ban read answers UNKNOWN_FAIL.</summary>
    private async Task<EventCall> BeginEventCall(string leaderboardId)
    {
        if (!CompareSetupStatus(EventBoardSetup))
        {
            // Tells a missing connection from other missing parts. The gate needs all five flags,
            // 31, and this test needs 2 + 8 = 10. A status of 15 lacks only Hiro and gives
            // INCOMPLETE_SET_UP; a status of 29 lacks internet and gives NO_CONNECTION.
            var connected = CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION);
            return new EventCall(connected ? LeaderboardResponseStatus.INCOMPLETE_SET_UP : LeaderboardResponseStatus.NO_CONNECTION, leaderboardId, null);
        }
        // The handler cannot be null once the gate has passed, since the internet flag needs one
        // that is online. The refresh comes before the lookup below because a session change can
        // replace the Hiro systems, and a system fetched earlier could be one already shut down.
        await _nakamaHandler!.HandleRefreshExpirationAsync();
        var boards = HiroManager.Existing?.HiroSystem?.GetSystem<EventLeaderboardsSystem>();
        if (boards is null)
            return new EventCall(LeaderboardResponseStatus.INCOMPLETE_SET_UP, leaderboardId, null);
        try
        {
            // The id is resolved here once, so the board calls made with this EventCall go to the
            // same board.
            return new EventCall(null, await GetBanCheckedId(leaderboardId), boards);
        }
        catch (Exception exception)
        {
            Log.Error("Could not check the ban record for " + leaderboardId + ". Exception Message: " + exception);
            return new EventCall(LeaderboardResponseStatus.UNKNOWN_FAIL, leaderboardId, null);
        }
    }

    /// <summary>One board call with the error handling of roll, get and claim: every failure is logged and becomes a status.</summary>
    private static async Task<LeaderboardResponse> CallBoard(EventCall call, string failurePrefix,
        Func<EventLeaderboardsSystem, string, Task<EventLeaderboard?>> fetch)
    {
        // Expects a call without a refusal. A null board is not an exception and becomes
        // BOARD_NOT_FOUND through FromBoard.
        try
        {
            return EventBoardAnswers.FromBoard(await fetch(call.Boards!, call.BoardId));
        }
        catch (Exception exception)
        {
            return EventBoardAnswers.Failed(LogEventFailure(failurePrefix, exception));
        }
    }

    /// <summary>
    /// Only a server error has its message matched against the known refusal texts; other
    /// exceptions give UNKNOWN_FAIL whatever they say.
    /// </summary>
    private static LeaderboardResponseStatus LogEventFailure(string prefix, Exception exception)
    {
        if (exception is ApiResponseException server)
        {
            Log.Error(prefix + server.GetType().Name + " Message: " + server);
            return EventBoardAnswers.FromMessage(server.Message);
        }
        Log.Error(prefix + "Exception Message: " + exception);
        return LeaderboardResponseStatus.UNKNOWN_FAIL;
    }

    /// <summary>
    /// Sends the details first and the warning after them. Without a logger nothing is reported,
    /// and the caller's status stays the same.
    /// </summary>
    private void ReportAlreadyClaimed(string boardId, EventLeaderboard board)
    {
        var logger = NakamaLogger.Existing;
        if (logger is null)
            return;
        var authentication = _nakamaHandler?.AuthenticationService;
        logger.LogToBugTracker(AlreadyClaimedBreadcrumb, new Dictionary<string, object?>
        {
            ["Nakama ID"] = _nakamaHandler?.GetUserId(),
            ["Leaderboard ID"] = boardId,
            ["Board End time sec"] = board.EndTimeSec,
            ["Board Expiry time sec"] = board.ExpiryTimeSec,
            ["Board Claim time sec"] = board.ClaimTimeSec,
            ["Auth Link Types"] = authentication?.GetLinkedAuthTypes(),
            ["Curr AuthType"] = authentication?.AuthType,
        });
        logger.LogToBugTracker(new Exception("Could not claim leaderboard " + boardId + " because it was already claimed"), MessageType.WARNING);
    }
}
