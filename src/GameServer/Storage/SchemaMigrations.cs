/*
 * Brings a SQLite database up to the schema this code knows, one numbered step at a time. Each
 * pass of the loop in Apply opens a write transaction, reads the stored version, and either
 * refuses, returns, or runs the next entry of Steps and stores a version one higher before it
 * commits. Progress is kept in the database alone, so a run cut short resumes at the first step
 * that was not committed. Latest is the count of Steps, so adding an entry raises the target
 * version by itself.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>The database's schema as numbered steps, its version kept in <c>PRAGMA user_version</c>: step N brings a database of
/// version N - 1 to version N. A database made before versions were kept reads as version 0 and already holds the tables of step 1,
/// whose <c>IF NOT EXISTS</c> leaves them as they are. A schema change is a new step at the end; a step that has shipped never changes.</summary>
internal static class SchemaMigrations
{
    /// <summary>
    /// The index is the version a step starts from: Steps[0] takes version 0 to 1 and Steps[1]
    /// takes 1 to 2. Inserting or reordering entries would make existing databases skip a step or
    /// repeat one. The index of the second step has no IF NOT EXISTS and would fail if run twice,
    /// which the stored version prevents. Rows of user_devices, sessions, friends and event_cohorts
    /// are declared to go with their user; storage, leaderboard_records and the other tables that
    /// hold a user's id have no such reference, so deleting a user does not cascade to them.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
            CREATE TABLE IF NOT EXISTS users (
                id TEXT PRIMARY KEY,
                username TEXT NOT NULL UNIQUE,
                display_name TEXT NOT NULL DEFAULT '',
                avatar_url TEXT NOT NULL DEFAULT '',
                lang_tag TEXT NOT NULL DEFAULT 'en',
                location TEXT NOT NULL DEFAULT '',
                timezone TEXT NOT NULL DEFAULT '',
                metadata TEXT NOT NULL DEFAULT '{}',
                facebook_id TEXT UNIQUE,
                apple_id TEXT UNIQUE,
                create_time INTEGER NOT NULL,
                update_time INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS user_devices (
                id TEXT PRIMARY KEY,
                user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE);
            CREATE INDEX IF NOT EXISTS user_devices_user ON user_devices(user_id);
            CREATE TABLE IF NOT EXISTS sessions (
                token_id TEXT PRIMARY KEY,
                user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
                refresh_expire_time INTEGER NOT NULL,
                revoked INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX IF NOT EXISTS sessions_user ON sessions(user_id);
            CREATE TABLE IF NOT EXISTS storage (
                collection TEXT NOT NULL,
                key TEXT NOT NULL,
                user_id TEXT NOT NULL,
                value TEXT NOT NULL,
                version TEXT NOT NULL,
                read INTEGER NOT NULL,
                write INTEGER NOT NULL,
                create_time INTEGER NOT NULL,
                update_time INTEGER NOT NULL,
                PRIMARY KEY (collection, key, user_id));
            CREATE INDEX IF NOT EXISTS storage_list ON storage(collection, read, key, user_id);
            CREATE INDEX IF NOT EXISTS storage_owner ON storage(user_id);
            CREATE TABLE IF NOT EXISTS leaderboard_records (
                leaderboard_id TEXT NOT NULL,
                expiry_time INTEGER NOT NULL,
                owner_id TEXT NOT NULL,
                username TEXT NOT NULL,
                score INTEGER NOT NULL,
                subscore INTEGER NOT NULL,
                num_score INTEGER NOT NULL,
                metadata TEXT NOT NULL,
                create_time INTEGER NOT NULL,
                update_time INTEGER NOT NULL,
                PRIMARY KEY (leaderboard_id, expiry_time, owner_id));
            CREATE INDEX IF NOT EXISTS leaderboard_records_rank ON leaderboard_records(leaderboard_id, expiry_time, score, subscore, owner_id);
            CREATE TABLE IF NOT EXISTS friends (
                user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
                friend_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
                state INTEGER NOT NULL,
                position INTEGER NOT NULL,
                update_time INTEGER NOT NULL,
                PRIMARY KEY (user_id, friend_id));
            CREATE INDEX IF NOT EXISTS friends_list ON friends(user_id, position);
            CREATE TABLE IF NOT EXISTS event_cohorts (
                event_id TEXT NOT NULL,
                user_id TEXT NOT NULL REFERENCES users(id) ON DELETE CASCADE,
                cohort INTEGER NOT NULL,
                claim_time INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (event_id, user_id));
            CREATE INDEX IF NOT EXISTS event_cohorts_size ON event_cohorts(event_id, cohort);
            CREATE TABLE IF NOT EXISTS analytics_events (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id TEXT NOT NULL,
                receive_time INTEGER NOT NULL,
                event TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS offerwall_balances (
                user_id TEXT NOT NULL,
                currency TEXT NOT NULL,
                earned INTEGER NOT NULL,
                reported INTEGER NOT NULL,
                transaction_id TEXT NOT NULL,
                PRIMARY KEY (user_id, currency));
            CREATE TABLE IF NOT EXISTS offerwall_days (
                user_id TEXT NOT NULL,
                currency TEXT NOT NULL,
                day INTEGER NOT NULL,
                credited INTEGER NOT NULL,
                PRIMARY KEY (user_id, currency, day));
            CREATE TABLE IF NOT EXISTS offerwall_reports (
                report_id TEXT NOT NULL PRIMARY KEY,
                user_id TEXT NOT NULL,
                transaction_id TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS ingested_events (
                uuid TEXT PRIMARY KEY,
                user_id TEXT NOT NULL,
                event TEXT NOT NULL,
                event_time INTEGER NOT NULL,
                receive_time INTEGER NOT NULL,
                fields TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS ingested_events_user ON ingested_events(user_id, event);
            CREATE TABLE IF NOT EXISTS contest_entries (
                contest_id TEXT NOT NULL,
                round_end INTEGER NOT NULL,
                user_id TEXT NOT NULL,
                username TEXT NOT NULL,
                metadata TEXT NOT NULL,
                votes INTEGER NOT NULL DEFAULT 0,
                views INTEGER NOT NULL DEFAULT 0,
                simulated INTEGER NOT NULL DEFAULT 0,
                entry_time INTEGER NOT NULL,
                final_rank INTEGER NOT NULL DEFAULT 0,
                claim_time INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (contest_id, round_end, user_id));
            CREATE INDEX IF NOT EXISTS contest_entries_user ON contest_entries(user_id, contest_id, round_end);
            CREATE TABLE IF NOT EXISTS contest_ballots (
                contest_id TEXT NOT NULL,
                round_end INTEGER NOT NULL,
                voter_id TEXT NOT NULL,
                pair_key TEXT NOT NULL,
                viewed INTEGER NOT NULL DEFAULT 0,
                voted_for TEXT,
                PRIMARY KEY (contest_id, round_end, voter_id, pair_key));
            CREATE TABLE IF NOT EXISTS contest_rounds (
                contest_id TEXT NOT NULL,
                round_end INTEGER NOT NULL,
                PRIMARY KEY (contest_id, round_end));
            """,
        "CREATE INDEX analytics_events_user_time ON analytics_events(user_id, receive_time);",
    ];

    /// <summary>The version this server's schema has.</summary>
    public static int Latest => Steps.Length;

    /// <summary>The database's schema version.</summary>
    public static int Version(SqliteConnection connection, SqliteTransaction? transaction = null) =>
        Convert.ToInt32(SqlCommands.Scalar(connection, transaction, "PRAGMA user_version;"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs the steps the database lacks, each in one transaction with the version it reaches; answers the version found. Each
    /// step reads the version inside its transaction, which holds the write lock, so a second server starting on the same file takes
    /// no step the first has taken. A database of a newer schema is refused with <see cref="DatabaseTooNewException"/> and left as it
    /// is.</summary>
    public static int Apply(SqliteConnection connection, string path)
    {
        // Set in the first pass only, so the answer is the version before any step ran. Null marks
        // that nothing is read yet; 0 could not, being a version a database can have.
        int? found = null;
        // A new database goes round three times: it reads 0 and runs the first step, reads 1 and
        // runs the second, then reads 2 and returns 0, the version found at first.
        while (true)
        {
            // Not deferred, so SQLite takes the write lock at BEGIN rather than at the first
            // write; otherwise two servers could both read version 1 and set out to run the same
            // step. A transaction not committed when the pass ends is rolled back on disposal, so
            // leaving by return or exception changes nothing.
            using var transaction = connection.BeginTransaction(deferred: false);
            var version = Version(connection, transaction);
            found ??= version;
            // Checked before any step runs, since Steps has no entry for such a version: a stored
            // 3 with Latest at 2 ends here.
            if (version > Latest)
                throw new DatabaseTooNewException(path, version, Latest);
            // The only way out without an exception. Past this line version is below Latest, so 0
            // and 1 each find their entry in Steps.
            if (version == Latest)
                return found.Value;
            // One call runs all the statements of the step's text. A failure in any of them throws
            // before the version is raised, and the rollback undoes those that ran before it.
            SqlCommands.Execute(connection, transaction, Steps[version]);
            SqlCommands.Execute(connection, transaction, $"PRAGMA user_version = {version + 1};");
            // Schema and version become visible to other connections together. The lock is let go
            // here, so another server may take the next step first, which is why the following
            // pass reads the version again.
            transaction.Commit();
        }
    }
}
