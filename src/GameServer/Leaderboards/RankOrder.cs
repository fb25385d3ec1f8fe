namespace GameServer.Leaderboards;

/// <summary>SQL fragments for a board's ranking order; fixed text chosen by the sort order, never from input.</summary>
public sealed class RankOrder(LeaderboardSortOrder sortOrder)
{
    private readonly bool _descending = sortOrder == LeaderboardSortOrder.Descending;

    /// <summary>Compares a row to a position: true for rows ranked ahead of it.</summary>
    public string Ahead => _descending ? ">" : "<";

    public string Behind => _descending ? "<" : ">";

    public string Direction => _descending ? "DESC" : "ASC";

    public string Reverse => _descending ? "ASC" : "DESC";
}
