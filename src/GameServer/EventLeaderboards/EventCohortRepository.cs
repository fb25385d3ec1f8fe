/*
 * Keeps one row per player and event board in event_cohorts, holding the cohort number and the
 * claim time, where 0 stands for unclaimed. Join creates the row, MarkClaimed stamps it once, and
 * the reads return it or count a cohort's rows. Simulated players have no rows here, so callers
 * add them to the counts themselves.
 */
using GameServer.Storage;

namespace GameServer.EventLeaderboards;

/// <summary>Which cohort of an event board each player joined, and when the player claimed its reward.</summary>
public sealed class EventCohortRepository(Database database)
{
    public EventMembership? Find(string eventId, string userId)
    {
        using var connection = database.Open();
        return SqlCommands.Query(connection, null, "SELECT cohort, claim_time FROM event_cohorts WHERE event_id = $event AND user_id = $user",
            reader => new EventMembership(reader.GetInt32(0), reader.GetInt64(1)), ("$event", eventId), ("$user", userId)).SingleOrDefault();
    }

    /// <summary>The player's cohort, placing a new player in the first cohort with fewer than <paramref name="playersPerCohort"/> players.</summary>
    public EventMembership Join(EventLeaderboardDefinition board, string userId, int playersPerCohort) => database.InTransaction((connection, transaction) =>
    {
        // With a maximum of 2 and cohorts 1 and 2 holding 2 and 1 players, the inner select gives
        // cohort 2; once both are full it gives null and the fallback opens cohort 3, or cohort 1
        // on an empty board.
        SqlCommands.Execute(connection, transaction,
            """
            INSERT INTO event_cohorts (event_id, user_id, cohort)
            SELECT $event, $user, COALESCE((
                SELECT cohort FROM event_cohorts WHERE event_id = $event GROUP BY cohort HAVING COUNT(*) < $max ORDER BY cohort LIMIT 1),
                (SELECT COALESCE(MAX(cohort), 0) + 1 FROM event_cohorts WHERE event_id = $event))
            ON CONFLICT (event_id, user_id) DO NOTHING
            """,
            ("$event", board.Id), ("$user", userId), ("$max", playersPerCohort));
        // The row is read back because a player who had already joined hits the conflict, inserts
        // nothing and keeps the earlier cohort.
        return SqlCommands.Query(connection, transaction, "SELECT cohort, claim_time FROM event_cohorts WHERE event_id = $event AND user_id = $user",
            reader => new EventMembership(reader.GetInt32(0), reader.GetInt64(1)), ("$event", board.Id), ("$user", userId)).Single();
    });

    public long CohortSize(string eventId, int cohort)
    {
        using var connection = database.Open();
        return (long)SqlCommands.Scalar(connection, null, "SELECT COUNT(*) FROM event_cohorts WHERE event_id = $event AND cohort = $cohort",
            ("$event", eventId), ("$cohort", cohort))!;
    }

    /// <summary>Records the claim; false when the reward was claimed before.</summary>
    public bool MarkClaimed(string eventId, string userId, long now)
    {
        // The claim_time = 0 condition makes check and write one statement, so a repeated claim
        // changes no row; a player who never joined gets false too.
        return database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
            "UPDATE event_cohorts SET claim_time = $now WHERE event_id = $event AND user_id = $user AND claim_time = 0",
            ("$event", eventId), ("$user", userId), ("$now", now))) == 1;
    }
}
