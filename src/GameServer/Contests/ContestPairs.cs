namespace GameServer.Contests;

/// <summary>A ballot's entrants named by one key: their ids in order, joined by newlines (ids hold no newline).</summary>
public static class ContestPairs
{
    public static string Key(IEnumerable<string> ids) => string.Join('\n', ids.Order(StringComparer.Ordinal));

    public static IReadOnlyList<string> Ids(string key) => key.Split('\n');
}
