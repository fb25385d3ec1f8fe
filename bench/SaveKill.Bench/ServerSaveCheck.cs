/*
 * Checks a killed server's SQLite database after each kill. Check opens it through the server's
 * own Database class, reads the stored counter and the leaderboard score with Scalar, and compares
 * both with what the client saw acknowledged. The counter is compared per round, while the score
 * is compared with totals over all rounds, because increments keep adding up in the same database.
 */
using Microsoft.Data.Sqlite;

namespace SaveKill.Bench;

/// <summary>Opens the database of a killed server as the server does (schema and integrity check) and checks that the storage object
/// and the INCREMENT record hold what the client saw acknowledged.</summary>
public static class ServerSaveCheck
{
    public static void Check(string folder, long acknowledged, long incrementsAcknowledged, int kills, Tally tally)
    {
        tally.FilesChecked++;
        try
        {
            using var database = new GameServer.Storage.Database(folder, "gameserver.db");
            using var connection = database.Open();
            var value = Scalar(connection, "SELECT value FROM storage WHERE collection = 'stats' AND key = 'metadata'") as string;
            // A missing object counts as -1, below any counter the writer prints.
            var stored = value is null ? -1 : System.Text.Json.JsonDocument.Parse(value).RootElement.GetProperty("n").GetInt64();
            if (stored < acknowledged)
            {
                tally.Problems.Add($"storage object holds {stored}, below the acknowledged {acknowledged}");
                tally.Lost++;
            }
            // SQLite integers arrive as long; a missing record gives null and counts as 0.
            var score = Scalar(connection, $"SELECT score FROM leaderboard_records WHERE leaderboard_id = '{ServerSaveWriter.Board}'") as long? ?? 0;
            // Each kill can leave at most one increment stored but not yet acknowledged. After 3
            // kills and 100 acknowledged increments, 100 to 103 is right.
            if (score < incrementsAcknowledged || score > incrementsAcknowledged + kills)
            {
                tally.Problems.Add($"INCREMENT record holds {score}, expected {incrementsAcknowledged}..{incrementsAcknowledged + kills}");
                tally.Lost++;
            }
        }
        catch (Exception exception) when (exception is GameServer.Storage.DatabaseUnreadableException or SqliteException)
        {
            tally.Problems.Add("database unreadable after the kill: " + exception.Message);
            tally.Corrupt++;
        }
        finally
        {
            // Disposed connections stay open in the pool, so it is emptied to release the database
            // file before the next writer starts.
            SqliteConnection.ClearAllPools();
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
