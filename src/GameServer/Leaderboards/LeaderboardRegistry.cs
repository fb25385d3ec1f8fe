using System.Collections.Concurrent;

namespace GameServer.Leaderboards;

/// <summary>The boards the server defines; clients cannot create any.</summary>
public sealed class LeaderboardRegistry
{
    private readonly ConcurrentDictionary<string, LeaderboardDefinition> _boards = new(StringComparer.Ordinal);

    /// <summary>Adds a board; a board's settings cannot change once defined.</summary>
    public void Register(LeaderboardDefinition board)
    {
        ArgumentException.ThrowIfNullOrEmpty(board.Id);
        if (!_boards.TryAdd(board.Id, board) && _boards[board.Id] != board)
        {
            throw new InvalidOperationException($"Leaderboard '{board.Id}' is already defined with other settings.");
        }
    }

    public LeaderboardDefinition? Find(string id) => _boards.GetValueOrDefault(id);
}
