/*
 * Maps the leaderboard routes, each of which requires a session before it looks up the board.
 * Records are grouped by period, named by the Unix time at which it ends, so the handlers work out
 * a period before they call the repository. Posts and deletes act on the running period under the
 * caller's own ID, while the two listings may name another period and continue from a cursor.
 * Posts to crown boards also draw on the player's crown allowance.
 */
using GameServer.Accounts;
using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Leaderboards;

/// <summary>Routes that submit, list and delete leaderboard records.</summary>
public static class LeaderboardEndpoints
{
    private const int MaxListLimit = 1000;
    private const int MaxAroundLimit = 100;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/v2/leaderboard/{id}", async (string id, HttpRequest request, SessionService sessions, LeaderboardRegistry boards, LeaderboardRecordRepository records, UserRepository users, CrownBoardRules crownBoards, TimeProvider clock) =>
        {
            var caller = sessions.RequireSession(request);
            var board = Writable(boards, id);
            var submission = await ApiJson.ReadBodyAsync<LeaderboardWriteRequest>(request);
            // Runs before RiseCheck, so a post refused here takes nothing from the crown
            // allowance.
            crownBoards.BeforeWrite(caller.UserId, board, submission);
            ScoreRules.CheckMetadata(submission.Metadata);

            // The account's current name is preferred; the session's serves when the account has
            // none to give.
            var username = users.Get(caller.UserId)?.Username ?? caller.Username;
            // One clock reading sets both the period and the record's time, so a reset cannot fall
            // between them.
            var now = clock.GetUtcNow();
            var crownPost = crownBoards.RiseCheck(caller.UserId, board);
            try
            {
                // Check is handed over rather than called here because it needs the stored score,
                // which the write supplies.
                return ApiJson.Result(await records.WriteAsync(board, CurrentPeriod(board, now), caller.UserId, username, submission, now.ToUnixTimeSeconds(),
                    crownPost is null ? null : crownPost.Check));
            }
            catch
            {
                // The rise may already have been taken when the write fails; without this the
                // player would pay for a score that was not stored.
                crownPost?.GiveBack();
                throw;
            }
        });

        routes.MapDelete("/v2/leaderboard/{id}", (string id, HttpRequest request, SessionService sessions, LeaderboardRegistry boards, LeaderboardRecordRepository records, TimeProvider clock) =>
        {
            var caller = sessions.RequireSession(request);
            var board = Writable(boards, id);
            // The expiry query is not read here, so records of earlier periods stay.
            records.Delete(board, CurrentPeriod(board, clock.GetUtcNow()), caller.UserId);
            return ApiJson.Empty();
        });

        routes.MapGet("/v2/leaderboard/{id}", (string id, HttpRequest request, SessionService sessions, LeaderboardRegistry boards, LeaderboardRecordRepository records, TimeProvider clock) =>
        {
            sessions.RequireSession(request);
            var board = Existing(boards, id);
            var expiry = Period(request, board, clock);
            // Parsing and reformatting brings each ID to the lowercase hyphenated form; one bad ID
            // fails the whole request.
            var ownerIds = request.Query["owner_ids"].Select(owner => Guid.TryParse(owner, out var parsed)
                ? parsed.ToString()
                : throw ApiException.InvalidArgument("One or more owner IDs are invalid.")).ToList();
            var limit = Limit(request, MaxListLimit);
            var cursor = Position(request, board, expiry);
            // A missing limit becomes 1 only without owner_ids; with them the null is passed on.
            return ApiJson.Result(records.List(board, expiry, ownerIds.Count > 0 ? limit : limit ?? 1, cursor, ownerIds));
        });

        routes.MapGet("/v2/leaderboard/{id}/owner/{ownerId}", (string id, string ownerId, HttpRequest request, SessionService sessions, LeaderboardRegistry boards, LeaderboardRecordRepository records, TimeProvider clock) =>
        {
            sessions.RequireSession(request);
            var board = Existing(boards, id);
            var expiry = Period(request, board, clock);
            var owner = Guid.TryParse(ownerId, out var parsed) ? parsed.ToString() : throw ApiException.InvalidArgument("Invalid owner ID.");
            var limit = Limit(request, MaxAroundLimit) ?? 1;
            // A cursor takes precedence: the page continues from it, and the owner ID has then
            // only been checked for form.
            return Position(request, board, expiry) is { } cursor
                ? ApiJson.Result(records.List(board, expiry, limit, cursor, []))
                : ApiJson.Result(records.AroundOwner(board, expiry, limit, owner));
        });
    }

    private static LeaderboardDefinition Existing(LeaderboardRegistry boards, string id) =>
        boards.Find(id) ?? throw ApiException.NotFound("Leaderboard not found.");

    /// <summary>
    /// Guards posts and deletes; the listings use Existing, so authoritative boards stay readable.
    /// </summary>
    private static LeaderboardDefinition Writable(LeaderboardRegistry boards, string id)
    {
        var board = Existing(boards, id);
        return board.Authoritative ? throw ApiException.PermissionDenied("Leaderboard only allows authoritative submissions.") : board;
    }

    /// <summary>
    /// A board without resets has the single period 0. Next is strictly after now, so a post at the
    /// exact moment of a reset belongs to the new period: on a daily midnight schedule, 00:00:00
    /// gives the following midnight.
    /// </summary>
    private static long CurrentPeriod(LeaderboardDefinition board, DateTimeOffset now) =>
        board.ResetSchedule?.Next(now).ToUnixTimeSeconds() ?? 0;

    /// <summary>
    /// A missing, zero or negative expiry selects the running period.
    /// </summary>
    private static long Period(HttpRequest request, LeaderboardDefinition board, TimeProvider clock) =>
        QueryValues.Value<long>(request, "expiry") is { } expiry and > 0 ? expiry : CurrentPeriod(board, clock.GetUtcNow());

    private static int? Limit(HttpRequest request, int max)
    {
        var limit = QueryValues.Value<int>(request, "limit");
        // Comparisons with null are false, so a missing limit passes through as null; with max
        // 100, both 0 and 101 are refused.
        return limit is < 1 || limit > max ? throw ApiException.InvalidArgument($"Invalid limit - limit must be between 1 and {max}.") : limit;
    }

    private static LeaderboardPosition? Position(HttpRequest request, LeaderboardDefinition board, long expiry)
    {
        if (QueryValues.String(request, "cursor") is not { } text)
        {
            return null;
        }

        var position = OpaqueCursor.Decode<LeaderboardPosition>(text);
        // A cursor holds only for its own board and period: when no expiry is sent, one issued
        // before a reset no longer matches and is refused.
        return position.LeaderboardId == board.Id && position.ExpiryTime == expiry
            ? position
            : throw ApiException.InvalidArgument("Cursor is invalid or expired.");
    }
}
