using GameServer.Storage;

namespace GameServer.Analytics;

/// <summary>The table "ingested_events": one row an accepted in-house event, keyed by its uuid, so a resent event is stored once.</summary>
public sealed class IngestedEventRepository
{
    private readonly Database _database;

    public IngestedEventRepository(Database database) => _database = database;

    /// <summary>Stores the events in one transaction; answers how many were new.</summary>
    public int Add(IReadOnlyList<IngestedEvent> events, long receiveTime) => _database.InTransaction((connection, transaction) =>
        events.Sum(e => SqlCommands.Execute(connection, transaction,
            "INSERT OR IGNORE INTO ingested_events (uuid, user_id, event, event_time, receive_time, fields) VALUES ($uuid, $user, $event, $time, $receive, $fields)",
            ("$uuid", e.Uuid), ("$user", e.UserId), ("$event", e.EventName), ("$time", e.Timestamp), ("$receive", receiveTime), ("$fields", e.FieldsJson))));
}
