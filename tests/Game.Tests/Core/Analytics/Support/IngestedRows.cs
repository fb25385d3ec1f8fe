/*
 * Opens the SQLite file named by the server's options and returns each stored event as a Row, in
 * rowid order, with its JSON fields parsed into strings.
 */
using System.Text.Json;
using GameServer.Config;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Core.Analytics.Support;

/// <summary>The rows of the server's in-house events table, read straight from its database.</summary>
public static class IngestedRows
{
    public sealed record Row(string Uuid, string UserId, string Event, Dictionary<string, string> Fields);

    public static List<Row> Read(GameServerOptions options)
    {
        // Without pooling, disposing the connection releases the file, so the data folder can be
        // deleted afterwards.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(options.DataDirectory, options.DatabaseFileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT uuid, user_id, event, fields FROM ingested_events ORDER BY rowid";
        using var reader = command.ExecuteReader();
        var rows = new List<Row>();
        while (reader.Read())
            rows.Add(new Row(reader.GetString(0), reader.GetString(1), reader.GetString(2), JsonSerializer.Deserialize<Dictionary<string, string>>(reader.GetString(3))!));
        return rows;
    }
}
