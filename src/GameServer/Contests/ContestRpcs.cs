/*
 * Binds the contest call names to ContestService and translates between payload text and its typed
 * requests and answers. Handler wraps the typed calls: it takes the user id from the session,
 * reads the payload, runs the service method and serializes what it returns. Refusals thrown on
 * the way pass through to whoever invoked the handler.
 */
using System.Text.Json;
using GameServer.Http;
using GameServer.Rpc;

namespace GameServer.Contests;

/// <summary>The contests' own remote calls; each needs a player's session and reads a JSON payload with the game's field names.</summary>
public static class ContestRpcs
{
    public const string Theme = "GetTournamentTheme";
    public const string Bots = "GenerateBotContestants";
    public const string Ballots = "GetVotingBallot";
    public const string View = "ViewBallot";
    public const string Vote = "CastVote";
    public const string FillBoard = "DebugSetUpVotingBoard";

    /// <summary>
    /// Used both ways: payload names match in any case, while answers keep the property names as
    /// declared in C#.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static void Register(RpcRegistry registry, ContestService service)
    {
        registry.Register(Theme, Handler<ThemeRequest>((_, request) => service.Theme(request)));
        registry.Register(Bots, Handler<BallotRequest>((user, request) => Done(() => service.GenerateBots(user, request))));
        registry.Register(Ballots, Handler<BallotRequest>(service.Ballots));
        registry.Register(View, Handler<BallotRecord>((user, request) => Done(() => service.View(user, request))));
        registry.Register(Vote, Handler<VoteRequest>((user, request) => Done(() => service.Vote(user, request))));
        // Registered without Handler because the payload is the bare contest id, not JSON. Session
        // is called only to refuse callers without a user id.
        registry.Register(FillBoard, (context, payload, _) =>
        {
            Session(context);
            return Task.FromResult(JsonSerializer.Serialize(new { success = true, entries = service.FillBoard(payload.Trim()) }, Options));
        });
    }

    /// <summary>
    /// Gives service methods that return nothing a success answer; a refusal throws before it is
    /// built.
    /// </summary>
    private static object Done(Action call)
    {
        call();
        return new { success = true };
    }

    private static Func<RpcContext, string, CancellationToken, Task<string>> Handler<T>(Func<string, T, object> call) where T : new() =>
        (context, payload, _) =>
        {
            var userId = Session(context);
            // The call's declared type is object, so the serializer writes the members of the
            // runtime type.
            return Task.FromResult(JsonSerializer.Serialize(call(userId, Read<T>(payload)), Options));
        };

    private static string Session(RpcContext context) => context.UserId ?? throw ApiException.Unauthenticated("Contest calls need a player's session.");

    private static T Read<T>(string payload) where T : new()
    {
        try
        {
            // A blank payload or a JSON null yields the type's defaults, for example 5 ballots of
            // 2 contestants for BallotRequest.
            return string.IsNullOrWhiteSpace(payload) ? new T() : JsonSerializer.Deserialize<T>(payload, Options) ?? new T();
        }
        catch (JsonException exception)
        {
            throw ApiException.InvalidArgument("Malformed contest payload: " + exception.Message);
        }
    }
}
