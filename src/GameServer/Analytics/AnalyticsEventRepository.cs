using GameServer.Storage;

namespace GameServer.Analytics;

/// <summary>Analytics events as received, one row each, within each player's daily cap.</summary>
public sealed class AnalyticsEventRepository(Database database)
{
    /// <summary>Stores the events at <paramref name="receiveTime"/> (seconds); a batch that would take the player's events of that UTC day
    /// past <paramref name="dailyCap"/> is refused with code 8 and stores nothing.</summary>
    public void Add(string userId, IReadOnlyList<string> events, long receiveTime, int dailyCap) => database.InTransaction((connection, transaction) =>
    {
        var today = (long)SqlCommands.Scalar(connection, transaction,
            "SELECT COUNT(*) FROM analytics_events WHERE user_id = $user AND receive_time >= $day", ("$user", userId), ("$day", AnalyticsLimits.DayStart(receiveTime)))!;
        if (today + events.Count > dailyCap)
        {
            throw AnalyticsLimits.DailyCapPassed(dailyCap, today, events.Count);
        }

        foreach (var json in events)
        {
            SqlCommands.Execute(connection, transaction,
                "INSERT INTO analytics_events (user_id, receive_time, event) VALUES ($user, $time, $event)",
                ("$user", userId), ("$time", receiveTime), ("$event", json));
        }

        return events.Count;
    });
}
