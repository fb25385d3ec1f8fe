using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace GameServer.Realtime;

/// <summary>The open real-time sockets: how many each player has open and has opened since the server started, the statuses of
/// those that appear online, and who follows whose status. A status that appears, changes or goes is told to the followers.</summary>
public sealed class RealtimePresence(ILogger<RealtimePresence> logger)
{
    private readonly object _lock = new();
    private readonly Dictionary<string, RealtimeSession> _sessions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> _followers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> _followed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _opened = new(StringComparer.Ordinal);

    public int OpenSockets(string userId)
    {
        lock (_lock)
            return _sessions.Values.Count(session => session.UserId == userId);
    }

    public int SocketsOpened(string userId)
    {
        lock (_lock)
            return _opened.GetValueOrDefault(userId);
    }

    public int TotalOpen
    {
        get
        {
            lock (_lock)
                return _sessions.Count;
        }
    }

    /// <summary>True while one of the player's sockets appears online.</summary>
    public bool IsOnline(string userId)
    {
        lock (_lock)
            return _sessions.Values.Any(session => session.UserId == userId && session.Status is not null);
    }

    internal Task Joined(RealtimeSession session, bool appearOnline)
    {
        lock (_lock)
        {
            _sessions[session.Id] = session;
            _opened[session.UserId] = _opened.GetValueOrDefault(session.UserId) + 1;
        }
        return appearOnline ? UpdateStatus(session, "") : Task.CompletedTask;
    }

    internal Task Left(RealtimeSession session)
    {
        var gone = UpdateStatus(session, null);
        lock (_lock)
        {
            _sessions.Remove(session.Id);
            foreach (var userId in _followed.Remove(session.Id, out var followed) ? followed : [])
                Unfollow(session.Id, userId);
        }
        return gone;
    }

    /// <summary>Shows the status on the socket (none hides it) and tells the followers what appeared and what went.</summary>
    internal Task UpdateStatus(RealtimeSession session, string? status)
    {
        JsonObject? left;
        List<RealtimeSession> followers;
        lock (_lock)
        {
            left = session.Status is null ? null : session.Presence();
            session.Status = status;
            followers = FollowersOf(session.UserId);
        }
        var joined = status is null ? null : session.Presence();
        if (left is null && joined is null)
            return Task.CompletedTask;
        var change = new JsonObject();
        if (joined is not null)
            change["joins"] = new JsonArray(joined);
        if (left is not null)
            change["leaves"] = new JsonArray(left);
        return Task.WhenAll(followers.Select(follower =>
            Guarded(follower, () => follower.SendAsync(RealtimeEnvelope.Reply(null, "status_presence_event", change.DeepClone())))));
    }

    /// <summary>Follows the players' statuses from the socket and answers the sockets of theirs that appear online now.</summary>
    internal JsonArray Follow(RealtimeSession session, IEnumerable<string> userIds)
    {
        lock (_lock)
        {
            var presences = new JsonArray();
            foreach (var userId in userIds.Where(id => id != session.UserId).Distinct())
            {
                Add(_followers, userId, session.Id);
                Add(_followed, session.Id, userId);
                foreach (var online in _sessions.Values.Where(other => other.UserId == userId && other.Status is not null))
                    presences.Add(online.Presence());
            }
            return presences;
        }
    }

    internal void Unfollow(RealtimeSession session, IEnumerable<string> userIds)
    {
        lock (_lock)
        {
            foreach (var userId in userIds)
            {
                Unfollow(session.Id, userId);
                if (_followed.TryGetValue(session.Id, out var followed))
                    followed.Remove(userId);
            }
        }
    }

    /// <summary>Closes the player's open sockets, when the account goes.</summary>
    public Task CloseAll(string userId, string reason)
    {
        List<RealtimeSession> open;
        lock (_lock)
            open = _sessions.Values.Where(session => session.UserId == userId).ToList();
        return Task.WhenAll(open.Select(session => Guarded(session, () => session.CloseAsync(reason))));
    }

    private List<RealtimeSession> FollowersOf(string userId) =>
        _followers.TryGetValue(userId, out var ids) ? ids.Select(id => _sessions.GetValueOrDefault(id)).OfType<RealtimeSession>().ToList() : [];

    private void Unfollow(string sessionId, string userId)
    {
        if (_followers.TryGetValue(userId, out var followers) && followers.Remove(sessionId) && followers.Count == 0)
            _followers.Remove(userId);
    }

    private static void Add(Dictionary<string, HashSet<string>> sets, string key, string value)
    {
        if (!sets.TryGetValue(key, out var set))
            sets[key] = set = new HashSet<string>(StringComparer.Ordinal);
        set.Add(value);
    }

    /// <summary>Runs a send to another player's socket, which may be closing meanwhile; its own loop ends it, so this only notes it.</summary>
    private async Task Guarded(RealtimeSession other, Func<Task> send)
    {
        try
        {
            await send();
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            logger.LogInformation("Real-time session {SessionId} was closing; a send to it was dropped: {Reason}", other.Id, exception.Message);
        }
    }
}
