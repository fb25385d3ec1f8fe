using GameServer.Storage;

namespace GameServer.Analytics;

/// <summary>The table "ingested_events": one row an accepted in-house event, keyed by its uuid, so a resent event is stored once.</summary>
public sealed class IngestedEventRepository
{
    private readonly Database _database;

    public IngestedEventRepository(Database database) => _database = database;

    /// <summary>Stores the events in one transaction; answers how many were new. Events that would take a player's new events of the
    /// UTC day of <paramref name="receiveTime"/> past <paramref name="dailyCap"/> are refused with code 8, and nothing is stored; an
    /// event sent again counts once.</summary>
    public int Add(IReadOnlyList<IngestedEvent> events, long receiveTime, int dailyCap) => _database.InTransaction((connection, transaction) =>
    {
        var fresh = events.DistinctBy(static e => e.Uuid)
            .Where(e => SqlCommands.Scalar(connection, transaction, "SELECT 1 FROM ingested_events WHERE uuid = $uuid", ("$uuid", e.Uuid)) is null).ToList();
        foreach (var player in fresh.GroupBy(static e => e.UserId, StringComparer.Ordinal))
        {
            var today = (long)SqlCommands.Scalar(connection, transaction, "SELECT COUNT(*) FROM ingested_events WHERE user_id = $user AND receive_time >= $day",
                ("$user", player.Key), ("$day", AnalyticsLimits.DayStart(receiveTime)))!;
            if (today + player.Count() > dailyCap)
                throw AnalyticsLimits.DailyCapPassed(dailyCap, today, player.Count());
        }

        return fresh.Sum(e => SqlCommands.Execute(connection, transaction,
            "INSERT INTO ingested_events (uuid, user_id, event, event_time, receive_time, fields) VALUES ($uuid, $user, $event, $time, $receive, $fields)",
            ("$uuid", e.Uuid), ("$user", e.UserId), ("$event", e.EventName), ("$time", e.Timestamp), ("$receive", receiveTime), ("$fields", e.FieldsJson)));
    });
}
