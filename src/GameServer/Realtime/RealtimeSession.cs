using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using GameServer.Auth;

namespace GameServer.Realtime;

/// <summary>One open real-time socket: its id, the session that opened it, the status it shows (none while it does not appear
/// online) and a send that one caller at a time uses, since status events of other players reach it from their sockets. It is
/// counted present before its socket is accepted, so a client that sees its socket open also finds itself present.</summary>
public sealed class RealtimeSession(SessionClaims claims, CancellationToken ended)
{
    private readonly SemaphoreSlim _sending = new(1, 1);

    public string Id { get; } = Guid.NewGuid().ToString();

    public SessionClaims Claims => claims;

    public string UserId => claims.UserId;

    /// <summary>The accepted socket; none until the upgrade is answered.</summary>
    internal WebSocket? Socket { get; set; }

    /// <summary>Changed only by <see cref="RealtimePresence"/>, under its lock.</summary>
    public string? Status { get; internal set; }

    public JsonObject Presence() => new()
    {
        ["user_id"] = UserId,
        ["session_id"] = Id,
        ["username"] = claims.Username,
        ["status"] = Status ?? "",
    };

    /// <summary>Closes the socket from the server's side; the client's answering close frame ends its loop.</summary>
    public async Task CloseAsync(string reason)
    {
        await _sending.WaitAsync(ended);
        try
        {
            if (Socket is { State: WebSocketState.Open } socket)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, reason, ended);
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>Sends one envelope unless the socket has closed; a socket that fails while sending ends its own loop.</summary>
    public async Task SendAsync(JsonObject envelope)
    {
        var bytes = Encoding.UTF8.GetBytes(envelope.ToJsonString());
        await _sending.WaitAsync(ended);
        try
        {
            if (Socket is { State: WebSocketState.Open } socket)
                await socket.SendAsync(bytes, WebSocketMessageType.Text, true, ended);
        }
        finally
        {
            _sending.Release();
        }
    }
}
