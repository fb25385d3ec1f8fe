using System.Collections.Concurrent;

namespace GameServer.Realtime;

/// <summary>The players whose real-time sockets are open, and how many sockets each has opened since the server started.</summary>
public sealed class RealtimePresence
{
    private readonly ConcurrentDictionary<string, int> _open = new();
    private readonly ConcurrentDictionary<string, int> _opened = new();

    public int OpenSockets(string userId) => _open.GetValueOrDefault(userId);

    public int SocketsOpened(string userId) => _opened.GetValueOrDefault(userId);

    public int TotalOpen => _open.Values.Sum();

    internal void Joined(string userId)
    {
        _open.AddOrUpdate(userId, 1, static (_, count) => count + 1);
        _opened.AddOrUpdate(userId, 1, static (_, count) => count + 1);
    }

    internal void Left(string userId) => _open.AddOrUpdate(userId, 0, static (_, count) => Math.Max(0, count - 1));
}
