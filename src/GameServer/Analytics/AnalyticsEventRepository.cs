using GameServer.Storage;

namespace GameServer.Analytics;

/// <summary>Analytics events as received, one row each.</summary>
public sealed class AnalyticsEventRepository(Database database)
{
    public void Add(string userId, IReadOnlyList<string> events, long receiveTime) => database.InTransaction((connection, transaction) =>
    {
        foreach (var json in events)
        {
            SqlCommands.Execute(connection, transaction,
                "INSERT INTO analytics_events (user_id, receive_time, event) VALUES ($user, $time, $event)",
                ("$user", userId), ("$time", receiveTime), ("$event", json));
        }

        return events.Count;
    });
}
