/*
 * Execute, Query and Scalar differ only in the delegate they hand to Run, which obtains a command,
 * sets its text, transaction and parameters, runs it, and then disposes it or returns it to the
 * connection's PreparedCommands.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>Runs parameterised commands: values only ever travel as parameters. On the writer's connection the commands stay prepared
/// between writes (<see cref="PreparedCommands"/>).</summary>
public static class SqlCommands
{
    public static int Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters) =>
        Run(connection, transaction, sql, parameters, static command => command.ExecuteNonQuery());

    public static List<T> Query<T>(SqliteConnection connection, SqliteTransaction? transaction, string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] parameters) =>
        Run(connection, transaction, sql, parameters, command =>
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            // Rows are collected into a list before the command goes back, so no reader is still
            // open on it when it is rented again.
            while (reader.Read())
            {
                rows.Add(map(reader));
            }

            return rows;
        });

    public static object? Scalar(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters) =>
        Run(connection, transaction, sql, parameters, static command => command.ExecuteScalar());

    private static T Run<T>(SqliteConnection connection, SqliteTransaction? transaction, string sql, (string Name, object? Value)[] parameters, Func<SqliteCommand, T> run)
    {
        var kept = PreparedCommands.Of(connection);
        var command = kept?.Rent(sql) ?? connection.CreateCommand();
        var ranToEnd = false;
        try
        {
            command.CommandText = sql;
            command.Transaction = transaction;
            // A kept command still holds the parameters of its last use, which would otherwise
            // stay beside the new ones.
            command.Parameters.Clear();
            foreach (var (name, value) in parameters)
            {
                // The provider treats a null parameter value as one that was not set and refuses
                // to run, so SQL NULL is passed as DBNull.
                command.Parameters.AddWithValue(name, value ?? DBNull.Value);
            }

            var result = run(command);
            // Reached only when run did not throw, so a command that failed, also in a caller's
            // map, is disposed instead of kept.
            ranToEnd = true;
            return result;
        }
        finally
        {
            if (kept is null)
                command.Dispose();
            else
                kept.Return(command, ranToEnd);
        }
    }
}
