using GameServer.Storage;

namespace GameServer.Analytics;

/// <summary>The table "ingested_events": one row an accepted in-house event, keyed by its uuid, so a resent event is stored once.</summary>
public sealed class IngestedEventRepository
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS ingested_events (
            uuid TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            event TEXT NOT NULL,
            event_time INTEGER NOT NULL,
            receive_time INTEGER NOT NULL,
            fields TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS ingested_events_user ON ingested_events(user_id, event);
        """;

    private readonly Database _database;

    public IngestedEventRepository(Database database)
    {
        this._database = database;
        database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction, Schema));
    }

    /// <summary>Stores the events in one transaction; answers how many were new.</summary>
    public int Add(IReadOnlyList<IngestedEvent> events, long receiveTime) => _database.InTransaction((connection, transaction) =>
        events.Sum(e => SqlCommands.Execute(connection, transaction,
            "INSERT OR IGNORE INTO ingested_events (uuid, user_id, event, event_time, receive_time, fields) VALUES ($uuid, $user, $event, $time, $receive, $fields)",
            ("$uuid", e.Uuid), ("$user", e.UserId), ("$event", e.EventName), ("$time", e.Timestamp), ("$receive", receiveTime), ("$fields", e.FieldsJson))));
}
