using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Realtime;

/// <summary>The real-time socket at "/ws": the session token in the query opens it; each request envelope is answered with
/// an error naming it unsupported (the game sends none), and a close frame closes it. A stopping server drops its sockets, so it does not
/// wait for clients to close them.</summary>
public static class RealtimeEndpoint
{
    public const string Path = "/ws";

    private const int MaxMessageBytes = 64 * 1024;
    private const int UnimplementedCode = 12;

    public static void Map(WebApplication app)
    {
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(15) });
        app.Map(Path, async (HttpContext context, SessionService sessions, RealtimePresence presence, ILoggerFactory logs, IHostApplicationLifetime lifetime) =>
        {
            var log = logs.CreateLogger("GameServer.Realtime");
            if (!context.WebSockets.IsWebSocketRequest)
                throw ApiException.InvalidArgument("Expected a WebSocket upgrade.");
            var caller = sessions.ReadToken(context.Request.Query["token"]) ?? throw ApiException.Unauthenticated("Auth token invalid");
            // Counted before the accept answers, so a client that sees its socket open also finds itself present.
            presence.Joined(caller.UserId);
            using var ended = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
            try
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                log.LogInformation("Real-time socket opened for user {UserId}", caller.UserId);
                await Serve(socket, ended.Token);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
            {
                log.LogInformation("Real-time socket of user {UserId} dropped: {Reason}", caller.UserId, exception.Message);
            }
            finally
            {
                presence.Left(caller.UserId);
                log.LogInformation("Real-time socket closed for user {UserId}", caller.UserId);
            }
        });
    }

    private static async Task Serve(WebSocket socket, CancellationToken aborted)
    {
        var buffer = new byte[MaxMessageBytes];
        while (socket.State == WebSocketState.Open)
        {
            var (kind, length) = await ReceiveMessage(socket, buffer, aborted);
            if (kind == WebSocketMessageType.Close)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted);
                return;
            }
            if (length < 0)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "message too large", aborted);
                return;
            }
            if (Answer(Encoding.UTF8.GetString(buffer, 0, length)) is { } answer)
                await socket.SendAsync(Encoding.UTF8.GetBytes(answer), WebSocketMessageType.Text, true, aborted);
        }
    }

    /// <summary>Reads one whole message; a length of -1 when it does not fit the buffer.</summary>
    private static async Task<(WebSocketMessageType Kind, int Length)> ReceiveMessage(WebSocket socket, byte[] buffer, CancellationToken aborted)
    {
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
                return (WebSocketMessageType.Text, -1);
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), aborted);
            if (part.MessageType == WebSocketMessageType.Close)
                return (WebSocketMessageType.Close, 0);
            length += part.Count;
            if (part.EndOfMessage)
                return (part.MessageType, length);
        }
    }

    /// <summary>An error envelope for a request that carries a "cid"; nothing for a message that awaits no answer.</summary>
    private static string? Answer(string message)
    {
        JsonObject? envelope;
        try
        {
            envelope = JsonNode.Parse(message) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
        if (envelope?["cid"] is not JsonValue cidValue || !cidValue.TryGetValue<string>(out var cid) || cid.Length == 0)
            return null;
        var request = envelope.Select(static pair => pair.Key).FirstOrDefault(static key => key != "cid") ?? "message";
        return new JsonObject
        {
            ["cid"] = cid,
            ["error"] = new JsonObject { ["code"] = UnimplementedCode, ["message"] = $"The real-time request '{request}' is not supported." },
        }.ToJsonString();
    }
}
