using System.Collections.Concurrent;

namespace GameServer.EventLeaderboards;

/// <summary>The event boards the server runs; register them before or while the server runs.</summary>
public sealed class EventLeaderboardRegistry
{
    private readonly ConcurrentDictionary<string, EventLeaderboardDefinition> _boards = new(StringComparer.Ordinal);

    public void Register(EventLeaderboardDefinition board)
    {
        ArgumentException.ThrowIfNullOrEmpty(board.Id);
        ArgumentOutOfRangeException.ThrowIfLessThan(board.MaxCohortSize, 1);
        _boards[board.Id] = board;
    }

    public void Remove(string id) => _boards.TryRemove(id, out _);

    public EventLeaderboardDefinition? Find(string id) => _boards.GetValueOrDefault(id);
}
