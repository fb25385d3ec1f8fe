/*
 * Turns one text message from a socket into at most one direct answer and tells the receive loop
 * whether to keep the socket. ProcessAsync parses the envelope, picks the request by its property
 * name and hands the body to a method that returns the answer, which is sent in one place. Errors
 * inside a known request are ordinary answers and leave the socket open; only Refuse and an
 * unparsable message give false. Follows and statuses live in RealtimePresence, so nothing is kept
 * here between messages.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using GameServer.Accounts;
using GameServer.Http;
using GameServer.Rpc;

namespace GameServer.Realtime;

/// <summary>Answers the socket's request envelopes: "ping", "rpc" and the status requests as the client expects; chat, matches, parties
/// and the matchmaker do not run here and are refused as disabled, and an envelope without a known request is refused. A refusal of
/// that kind closes the socket, as it does for a message that is not a JSON envelope.</summary>
public sealed class RealtimePipeline(RpcRegistry rpcs, RealtimePresence presence, UserRepository users, ILogger<RealtimePipeline> logger)
{
    /// <summary>
    /// Counted in UTF-16 units, as string.Length does: 2048 is accepted, 2049 is refused.
    /// </summary>
    private const int MaxStatusLength = 2048;

    /// <summary>What is answered with "Unrecognized message.": the envelopes only the server sends.</summary>
    private static readonly HashSet<string> ServerEnvelopes = new(StringComparer.Ordinal)
    {
        "channel", "channel_message", "channel_message_ack", "channel_presence_event", "error", "match", "match_data", "match_presence_event",
        "matchmaker_matched", "matchmaker_ticket", "notifications", "status", "status_presence_event", "stream_data", "stream_presence_event",
        "party", "party_close", "party_data", "party_join_request", "party_leader", "party_matchmaker_ticket", "party_presence_event",
    };

    /// <summary>Requests of the features this server does not run.</summary>
    private static readonly HashSet<string> DisabledRequests = new(StringComparer.Ordinal)
    {
        "channel_join", "channel_leave", "channel_message_send", "channel_message_update", "channel_message_remove",
        "match_create", "match_join", "match_leave", "match_data_send", "matchmaker_add", "matchmaker_remove",
        "party_create", "party_join", "party_leave", "party_promote", "party_accept", "party_remove", "party_close",
        "party_join_request_list", "party_matchmaker_add", "party_matchmaker_remove", "party_data_send",
    };

    /// <summary>Answers one message; false when the socket is to be closed for it.</summary>
    public async Task<bool> ProcessAsync(RealtimeSession session, string message, CancellationToken cancellationToken)
    {
        // No error envelope is sent here, as there is no "cid" to answer to; the caller closes the
        // socket on false.
        if (Parse(message) is not { } envelope)
        {
            logger.LogWarning("Real-time session {SessionId} sent a message that is not a JSON envelope; closing it", session.Id);
            return false;
        }
        var cid = Text(envelope, "cid");
        // The first property other than "cid" is the request and later ones are ignored. With
        // {"cid":"1"} or {} the default pair comes back, so request is null and the switch ends in
        // its default case.
        var (request, body) = envelope.FirstOrDefault(static pair => pair.Key != "cid");
        // Checked before the disabled requests, which matters for "party_close": it is in both
        // sets and gets this text.
        if (request is not null && ServerEnvelopes.Contains(request))
            return await Refuse(session, cid, RealtimeErrorCode.UnrecognizedPayload, "Unrecognized message.");
        if (request is not null && DisabledRequests.Contains(request))
            return await Refuse(session, cid, RealtimeErrorCode.UnrecognizedPayload, "Requested resource was not found.");
        // A body that is null or not an object counts as empty, so {"ping":null} still gets its
        // pong, while an "rpc" without an object fails on its missing id.
        var fields = body as JsonObject ?? [];
        JsonObject answer;
        switch (request)
        {
            case "ping":
                answer = RealtimeEnvelope.Reply(cid, "pong");
                break;
            case "pong":
                // A pong is itself an answer, so nothing is sent back and the socket stays open.
                return true;
            case "rpc":
                answer = await Rpc(session, cid, fields, cancellationToken);
                break;
            case "status_update":
                answer = await StatusUpdate(session, cid, fields);
                break;
            case "status_follow":
                answer = StatusFollow(session, cid, fields);
                break;
            case "status_unfollow":
                answer = StatusUnfollow(session, cid, fields);
                break;
            default:
                // An unknown request is dropped in decoding, which leaves the envelope without a message.
                return await Refuse(session, cid, RealtimeErrorCode.MissingPayload, "Missing message.");
        }
        await session.SendAsync(answer);
        return true;
    }

    private static JsonObject? Parse(string message)
    {
        try
        {
            // Valid JSON that is not an object, such as [1] or null, also gives null through the
            // cast.
            return JsonNode.Parse(message) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task<bool> Refuse(RealtimeSession session, string? cid, RealtimeErrorCode code, string text)
    {
        logger.LogWarning("Real-time session {SessionId} refused ({Code}): {Message}; closing it", session.Id, code, text);
        // Sent before false is returned, because the caller starts closing the socket on false and
        // SendAsync writes only while it is open.
        await session.SendAsync(RealtimeEnvelope.Error(cid, code, text));
        return false;
    }

    private async Task<JsonObject> Rpc(RealtimeSession session, string? cid, JsonObject fields, CancellationToken cancellationToken)
    {
        var id = Text(fields, "id");
        if (string.IsNullOrEmpty(id))
            return RealtimeEnvelope.Error(cid, RealtimeErrorCode.BadInput, "RPC ID must be set");
        if (rpcs.Find(id) is not { } handler)
            return RealtimeEnvelope.Error(cid, RealtimeErrorCode.RuntimeFunctionNotFound, "RPC function not found");
        // Only an ApiException becomes an error answer; other exceptions, cancellation included,
        // pass through to the caller of ProcessAsync.
        try
        {
            var caller = new RpcContext(session.UserId, session.Claims.Username, session.Claims.Vars);
            // The call gets an empty string when the payload is absent or not a JSON string, so an
            // object sent as payload does not reach it.
            var result = await handler.InvokeAsync(caller, Text(fields, "payload") ?? "", cancellationToken);
            return RealtimeEnvelope.Reply(cid, "rpc", new JsonObject { ["id"] = id, ["payload"] = result });
        }
        catch (ApiException exception)
        {
            return RealtimeEnvelope.Error(cid, RealtimeErrorCode.RuntimeFunctionException, exception.Message);
        }
    }

    private async Task<JsonObject> StatusUpdate(RealtimeSession session, string? cid, JsonObject fields)
    {
        // An absent, null or non-string status gives null, which hides the player; an empty string
        // is a status too and shows the player online.
        var status = fields["status"] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
        if (status is { Length: > MaxStatusLength })
            return RealtimeEnvelope.Error(cid, RealtimeErrorCode.BadInput, $"Status must be {MaxStatusLength} characters or less");
        await presence.UpdateStatus(session, status);
        return RealtimeEnvelope.Reply(cid);
    }

    private JsonObject StatusFollow(RealtimeSession session, string? cid, JsonObject fields)
    {
        var ids = Texts(fields, "user_ids");
        var names = Texts(fields, "usernames");
        // All input is checked before anything is followed, so one bad entry refuses the whole
        // request and leaves the follows as they were.
        if (ids.Any(id => !Guid.TryParse(id, out _)))
            return RealtimeEnvelope.Error(cid, RealtimeErrorCode.BadInput, "Invalid user identifier");
        if (names.Any(name => name.Length == 0))
            return RealtimeEnvelope.Error(cid, RealtimeErrorCode.BadInput, "Invalid username");
        // Usernames are resolved to user ids because presence is keyed by id. Only users that the
        // lookup returns are followed, and Follow itself skips repeats and the player's own id.
        var followed = users.Find(ids, names, []).Select(static user => user.Id);
        return RealtimeEnvelope.Reply(cid, "status", new JsonObject { ["presences"] = presence.Follow(session, followed) });
    }

    private JsonObject StatusUnfollow(RealtimeSession session, string? cid, JsonObject fields)
    {
        var ids = Texts(fields, "user_ids");
        if (ids.Any(id => !Guid.TryParse(id, out _)))
            return RealtimeEnvelope.Error(cid, RealtimeErrorCode.BadInput, "Invalid user identifier");
        presence.Unfollow(session, ids);
        return RealtimeEnvelope.Reply(cid);
    }

    /// <summary>
    /// Gives null for an absent field and for a value of another type: {"cid":5} is handled as if
    /// it had no "cid".
    /// </summary>
    private static string? Text(JsonObject fields, string name) => fields[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    /// <summary>
    /// An item that is not a string becomes "" instead of being dropped, so the callers' checks
    /// refuse it: "" is neither a GUID nor a valid username. A missing or non-array field gives an
    /// empty list.
    /// </summary>
    private static List<string> Texts(JsonObject fields, string name) =>
        fields[name] is JsonArray items ? items.Select(static item => item is JsonValue value && value.TryGetValue<string>(out var text) ? text : "").ToList() : [];
}
