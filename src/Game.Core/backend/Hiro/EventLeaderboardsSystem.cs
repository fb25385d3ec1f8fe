/*
 * Turns each event-board operation into one named remote call with a JSON body. The public methods
 * only choose the call name and the fields, and the shared helper sends them through the
 * connection system and reads the answer back as a board. No state is kept between calls, and
 * failures reach the caller as exceptions.
 */
using Newtonsoft.Json;

namespace Hiro;

/// <summary>The event-board system: joins, reads, scores and claims cohort boards through the server's remote calls.
/// A server refusal arrives as the client's server error with the server's message and status code.</summary>
public sealed class EventLeaderboardsSystem(NakamaSystem nakama) : IHiroSystem
{
    public const string RollRpc = "event_leaderboard_roll";
    public const string GetRpc = "event_leaderboard_get";
    public const string UpdateRpc = "event_leaderboard_update";
    public const string ClaimRpc = "event_leaderboard_claim";

    public Task InitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task ShutdownAsync() => Task.CompletedTask;

    public Task<EventLeaderboard?> RollEventLeaderboardAsync(string id, CancellationToken cancellationToken = default) =>
        CallAsync(RollRpc, new { id }, cancellationToken);

    public Task<EventLeaderboard?> GetEventLeaderboardAsync(string id, CancellationToken cancellationToken = default) =>
        CallAsync(GetRpc, new { id }, cancellationToken);

    /// <summary>
    /// The anonymous object's member names become the JSON keys, so renaming the parameters id,
    /// score, subscore or metadata here would change what the server receives.
    /// </summary>
    public Task<EventLeaderboard?> UpdateEventLeaderboardAsync(string id, long score, long subscore, string? metadata, CancellationToken cancellationToken = default) =>
        CallAsync(UpdateRpc, new { id, score, subscore, metadata }, cancellationToken);

    public Task<EventLeaderboard?> ClaimEventLeaderboardAsync(string id, CancellationToken cancellationToken = default) =>
        CallAsync(ClaimRpc, new { id }, cancellationToken);

    private async Task<EventLeaderboard?> CallAsync(string rpc, object payload, CancellationToken cancellationToken)
    {
        var answer = await nakama.RpcAsync(rpc, JsonConvert.SerializeObject(payload), null, cancellationToken);
        // An answer without a payload becomes null instead of being parsed, so callers must expect
        // no board even when the call succeeded.
        return string.IsNullOrEmpty(answer.Payload) ? null : JsonConvert.DeserializeObject<EventLeaderboard>(answer.Payload);
    }
}
