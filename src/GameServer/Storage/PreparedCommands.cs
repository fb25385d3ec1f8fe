using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>The writer connection's commands, kept prepared between writes, so that SQLite parses each statement of the writer once
/// rather than in every write. A command in use is rented out, so that the same statement run inside another gets one of its own.</summary>
internal sealed class PreparedCommands : IDisposable
{
    private const int MaxKept = 64;
    private static readonly ConditionalWeakTable<SqliteConnection, PreparedCommands> Kept = [];

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _idle = new(StringComparer.Ordinal);

    public PreparedCommands(SqliteConnection connection)
    {
        _connection = connection;
        Kept.Add(connection, this);
    }

    /// <summary>The commands kept for <paramref name="connection"/>; none for a connection that keeps none.</summary>
    public static PreparedCommands? Of(SqliteConnection connection) => Kept.TryGetValue(connection, out var commands) ? commands : null;

    public SqliteCommand Rent(string sql)
    {
        if (_idle.Remove(sql, out var command))
            return command;
        command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    /// <summary>Keeps a command that ran to the end for the next write; one that failed is disposed.</summary>
    public void Return(SqliteCommand command, bool ranToEnd)
    {
        if (!ranToEnd || _idle.Count >= MaxKept || !_idle.TryAdd(command.CommandText, command))
            command.Dispose();
    }

    public void Dispose()
    {
        foreach (var command in _idle.Values)
            command.Dispose();
        _idle.Clear();
        Kept.Remove(_connection);
    }
}
