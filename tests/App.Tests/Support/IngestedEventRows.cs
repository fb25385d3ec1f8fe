using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace App.Tests.Support;

/// <summary>The in-house analytics events the embedded game server stored, one row each, read from its database.</summary>
public static class IngestedEventRows
{
    public sealed record Row(string UserId, string Event, Dictionary<string, string> Fields)
    {
        /// <summary>An "action" event of this name whose fields start with these source, subsource and details texts, in order.</summary>
        public bool IsAction(string name, params string[] sourceSubsourceDetails) =>
            Event == "action" && Fields.GetValueOrDefault("name") == name
            && sourceSubsourceDetails.Select((value, i) => Fields.GetValueOrDefault(ActionKeys[i]) == value).All(static same => same);
    }

    private static readonly string[] ActionKeys = ["source", "subsource", "details"];

    public static IReadOnlyList<Row> Read(string dataFolder)
    {
        var database = Path.Combine(dataFolder, "gameserver", "gameserver.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT user_id, event, fields FROM ingested_events ORDER BY rowid";
        using var reader = command.ExecuteReader();
        var rows = new List<Row>();
        while (reader.Read())
            rows.Add(new Row(reader.GetString(0), reader.GetString(1), JsonSerializer.Deserialize<Dictionary<string, string>>(reader.GetString(2))!));
        return rows;
    }

    /// <summary>Steps the game until the server holds a row that matches, and answers it.</summary>
    public static Row Await(HeadlessGame game, Func<Row, bool> match, string because)
    {
        Row? found = null;
        game.StepUntil(() => (found = Read(game.DataFolder).FirstOrDefault(match)) is not null, because);
        return found!;
    }
}
