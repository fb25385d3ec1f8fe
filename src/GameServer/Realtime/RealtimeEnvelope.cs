using System.Text.Json.Nodes;

namespace GameServer.Realtime;

/// <summary>Envelopes the socket sends: each carries the request's "cid" when it had one, and at most one message.</summary>
public static class RealtimeEnvelope
{
    public static JsonObject Reply(string? cid, string? message = null, JsonNode? body = null)
    {
        var envelope = new JsonObject();
        if (!string.IsNullOrEmpty(cid))
            envelope["cid"] = cid;
        if (message is not null)
            envelope[message] = body ?? new JsonObject();
        return envelope;
    }

    public static JsonObject Error(string? cid, RealtimeErrorCode code, string text) =>
        Reply(cid, "error", new JsonObject { ["code"] = (int)code, ["message"] = text });
}
