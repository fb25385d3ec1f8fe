using System.Net.WebSockets;
using System.Text;
using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Realtime;

/// <summary>The real-time socket at "/ws": the session token in a Bearer header or the query opens it ("status=true" shows the player
/// online); without a valid one it is refused before the upgrade with 401 and the plain text "Missing or invalid token", as stock Nakama
/// refuses it. Each message is answered by <see cref="RealtimePipeline"/>, and a close frame closes it. A stopping server drops its
/// sockets, so it does not wait for clients to close them.</summary>
public static class RealtimeEndpoint
{
    public const string Path = "/ws";

    private const int MaxMessageBytes = 64 * 1024;

    public static void Map(WebApplication app)
    {
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(15) });
        app.Map(Path, async (HttpContext context, SessionService sessions, RealtimePresence presence, RealtimePipeline pipeline, ILoggerFactory logs,
            IHostApplicationLifetime lifetime) =>
        {
            var log = logs.CreateLogger("GameServer.Realtime");
            if (Caller(context.Request, sessions) is not { } caller)
            {
                await RefuseToken(context.Response);
                return;
            }
            if (!context.WebSockets.IsWebSocketRequest)
                throw ApiException.InvalidArgument("Expected a WebSocket upgrade.");
            using var ended = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
            var session = new RealtimeSession(caller, ended.Token);
            await presence.Joined(session, bool.TryParse(context.Request.Query["status"], out var appearOnline) && appearOnline);
            try
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                session.Socket = socket;
                log.LogInformation("Real-time socket {SessionId} opened for user {UserId}", session.Id, caller.UserId);
                await Serve(socket, session, pipeline, ended.Token);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
            {
                log.LogInformation("Real-time socket {SessionId} of user {UserId} dropped: {Reason}", session.Id, caller.UserId, exception.Message);
            }
            finally
            {
                await presence.Left(session);
                log.LogInformation("Real-time socket {SessionId} closed for user {UserId}", session.Id, caller.UserId);
            }
        });
    }

    /// <summary>The session of the Bearer header, else of the "token" query value; none when the one given is not valid.</summary>
    private static SessionClaims? Caller(HttpRequest request, SessionService sessions) =>
        sessions.ReadToken(AuthorizationHeader.IsPresent(request) ? AuthorizationHeader.Bearer(request) : request.Query["token"].ToString());

    private static Task RefuseToken(HttpResponse response)
    {
        response.StatusCode = StatusCodes.Status401Unauthorized;
        response.ContentType = "text/plain; charset=utf-8";
        response.Headers.XContentTypeOptions = "nosniff";
        return response.WriteAsync("Missing or invalid token\n");
    }

    private static async Task Serve(WebSocket socket, RealtimeSession session, RealtimePipeline pipeline, CancellationToken aborted)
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
            if (!await pipeline.ProcessAsync(session, Encoding.UTF8.GetString(buffer, 0, length), aborted))
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, "error processing message", aborted);
                return;
            }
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
}
