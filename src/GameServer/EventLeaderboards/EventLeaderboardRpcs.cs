/*
 * Binds the four event board calls to their handlers. Each call goes through Handler, which takes
 * the player from the session, reads the JSON payload, runs the chosen service and serializes its
 * answer. The contest service gets the call when it runs the named board, the event service
 * otherwise.
 */
using System.Text.Json;
using GameServer.Contests;
using GameServer.Http;
using GameServer.Rpc;

namespace GameServer.EventLeaderboards;

/// <summary>The remote calls of the event boards; each takes a JSON payload naming the board and answers the caller's cohort board.
/// A board that names a contest is a contest round's board.</summary>
public static class EventLeaderboardRpcs
{
    public const string Roll = "event_leaderboard_roll";
    public const string Get = "event_leaderboard_get";
    public const string Update = "event_leaderboard_update";
    public const string Claim = "event_leaderboard_claim";

    public static void Register(RpcRegistry registry, EventLeaderboardService service, ContestService contests)
    {
        // The id may still be null here despite the null-forgiving mark; the event service turns a
        // null or empty id into its not-found refusal.
        registry.Register(Roll, Handler((user, request) => contests.Runs(request.Id) ? contests.Roll(user, request.Id!) : service.Roll(user, request.Id!)));
        registry.Register(Get, Handler((user, request) => contests.Runs(request.Id) ? contests.Get(user, request.Id!) : service.Get(user, request.Id!)));
        registry.Register(Update, Handler((user, request) => contests.Runs(request.Id) ? contests.Update(user, request) : service.Update(user, request)));
        registry.Register(Claim, Handler((user, request) => contests.Runs(request.Id) ? contests.Claim(user, request.Id!) : service.Claim(user, request.Id!)));
    }

    /// <summary>
    /// The work runs synchronously and ignores the cancellation token, so a refusal is thrown by
    /// the call itself rather than carried by a faulted task.
    /// </summary>
    private static Func<RpcContext, string, CancellationToken, Task<string>> Handler(Func<string, EventLeaderboardRequest, EventLeaderboardAnswer> call) =>
        (context, payload, _) =>
        {
            var userId = context.UserId ?? throw ApiException.InvalidArgument("Event leaderboard calls need a player's session.");
            return Task.FromResult(JsonSerializer.Serialize(call(userId, Read(payload)), ApiJson.Options));
        };

    private static EventLeaderboardRequest Read(string payload)
    {
        try
        {
            // A payload of the JSON literal null becomes a request with a null id, while an empty
            // payload is malformed JSON and is refused below.
            return JsonSerializer.Deserialize<EventLeaderboardRequest>(payload, ApiJson.Options) ?? new EventLeaderboardRequest();
        }
        catch (JsonException exception)
        {
            throw ApiException.InvalidArgument("Malformed event leaderboard payload: " + exception.Message);
        }
    }
}
