using GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace GameServer.Contests;

/// <summary>Contest entries by contest, round and player; the ballots issued to each voter with the vote cast on each; rounds whose
/// results are final. Votes and views are counted here only.</summary>
public sealed class ContestRepository
{
    private const string Ranking = "ORDER BY votes DESC, views DESC, entry_time ASC, user_id ASC";

    private readonly Database _database;

    public ContestRepository(Database database) => _database = database;

    /// <summary>Writes the player's entry for the round: a new one, or a new payload for the one there.</summary>
    public void Enter(string contestId, long round, string userId, string username, string metadata, bool simulated, long now)
    {
        _database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
            """
            INSERT INTO contest_entries (contest_id, round_end, user_id, username, metadata, simulated, entry_time)
            VALUES ($contest, $round, $user, $name, $metadata, $simulated, $now)
            ON CONFLICT (contest_id, round_end, user_id) DO UPDATE SET metadata = $metadata, username = $name
            """,
            ("$contest", contestId), ("$round", round), ("$user", userId), ("$name", username), ("$metadata", metadata),
            ("$simulated", simulated ? 1 : 0), ("$now", now)));
    }

    public bool HasEntry(string contestId, long round, string userId)
    {
        using var connection = _database.Open();
        return SqlCommands.Scalar(connection, null, "SELECT 1 FROM contest_entries WHERE contest_id = $contest AND round_end = $round AND user_id = $user",
            ("$contest", contestId), ("$round", round), ("$user", userId)) is not null;
    }

    /// <summary>The round of the player's latest entry that is not claimed, else of the latest entry; none without entries.</summary>
    public long? LatestRound(string contestId, string userId)
    {
        using var connection = _database.Open();
        return SqlCommands.Query(connection, null,
            "SELECT round_end FROM contest_entries WHERE contest_id = $contest AND user_id = $user ORDER BY claim_time = 0 DESC, round_end DESC LIMIT 1",
            reader => (long?)reader.GetInt64(0), ("$contest", contestId), ("$user", userId)).SingleOrDefault();
    }

    /// <summary>The round's entries, best first: the final ranks once the results are final, the live order before.</summary>
    public List<ContestEntry> Entries(string contestId, long round)
    {
        using var connection = _database.Open();
        return SqlCommands.Query(connection, null,
            "SELECT user_id, username, metadata, votes, views, final_rank, claim_time FROM contest_entries WHERE contest_id = $contest AND round_end = $round "
            + "ORDER BY final_rank = 0, final_rank, votes DESC, views DESC, entry_time ASC, user_id ASC",
            reader => new ContestEntry(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetInt64(5), reader.GetInt64(6)),
            ("$contest", contestId), ("$round", round))
            .Select((entry, index) => entry.Rank > 0 ? entry : entry with { Rank = index + 1 }).ToList();
    }

    public int CountEntries(string contestId, long round, string exceptUserId)
    {
        using var connection = _database.Open();
        return Convert.ToInt32(SqlCommands.Scalar(connection, null,
            "SELECT COUNT(*) FROM contest_entries WHERE contest_id = $contest AND round_end = $round AND user_id <> $user",
            ("$contest", contestId), ("$round", round), ("$user", exceptUserId)));
    }

    /// <summary>Records the ballot as issued to the voter; false when that pair was issued to the voter before.</summary>
    public bool Issue(string contestId, long round, string voterId, string pairKey)
    {
        return _database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
            "INSERT INTO contest_ballots (contest_id, round_end, voter_id, pair_key) VALUES ($contest, $round, $voter, $pair) ON CONFLICT DO NOTHING",
            ("$contest", contestId), ("$round", round), ("$voter", voterId), ("$pair", pairKey))) == 1;
    }

    public HashSet<string> IssuedPairs(string contestId, long round, string voterId)
    {
        using var connection = _database.Open();
        return SqlCommands.Query(connection, null, "SELECT pair_key FROM contest_ballots WHERE contest_id = $contest AND round_end = $round AND voter_id = $voter",
            reader => reader.GetString(0), ("$contest", contestId), ("$round", round), ("$voter", voterId)).ToHashSet();
    }

    /// <summary>Counts one view for each entrant of an issued ballot, once per voter and ballot; false when it was not issued.</summary>
    public bool View(string contestId, long round, string voterId, string pairKey) => _database.InTransaction((connection, transaction) =>
    {
        var state = SqlCommands.Scalar(connection, transaction,
            "SELECT viewed FROM contest_ballots WHERE contest_id = $contest AND round_end = $round AND voter_id = $voter AND pair_key = $pair",
            ("$contest", contestId), ("$round", round), ("$voter", voterId), ("$pair", pairKey));
        if (state is null)
            return false;
        if (Convert.ToInt64(state) == 1)
            return true;
        SqlCommands.Execute(connection, transaction,
            "UPDATE contest_ballots SET viewed = 1 WHERE contest_id = $contest AND round_end = $round AND voter_id = $voter AND pair_key = $pair",
            ("$contest", contestId), ("$round", round), ("$voter", voterId), ("$pair", pairKey));
        foreach (var id in ContestPairs.Ids(pairKey))
            SqlCommands.Execute(connection, transaction, "UPDATE contest_entries SET views = views + 1 WHERE contest_id = $contest AND round_end = $round AND user_id = $user",
                ("$contest", contestId), ("$round", round), ("$user", id));
        return true;
    });

    /// <summary>Counts the voter's vote for <paramref name="entrantId"/> on the first issued ballot holding it that has no vote yet.</summary>
    public VoteResult Vote(string contestId, long round, string voterId, string entrantId) => _database.InTransaction((connection, transaction) =>
    {
        var ballots = SqlCommands.Query(connection, transaction,
            "SELECT pair_key, voted_for FROM contest_ballots WHERE contest_id = $contest AND round_end = $round AND voter_id = $voter ORDER BY rowid",
            reader => (Pair: reader.GetString(0), Voted: reader.IsDBNull(1) ? null : reader.GetString(1)),
            ("$contest", contestId), ("$round", round), ("$voter", voterId)).Where(b => ContestPairs.Ids(b.Pair).Contains(entrantId)).ToList();
        if (ballots.Count == 0)
            return VoteResult.NotOnBallot;
        if (ballots.FirstOrDefault(b => b.Voted is null) is not { Pair: { } pair })
            return VoteResult.AlreadyVoted;
        SqlCommands.Execute(connection, transaction,
            "UPDATE contest_ballots SET voted_for = $entrant WHERE contest_id = $contest AND round_end = $round AND voter_id = $voter AND pair_key = $pair",
            ("$entrant", entrantId), ("$contest", contestId), ("$round", round), ("$voter", voterId), ("$pair", pair));
        AddVote(connection, transaction, contestId, round, entrantId);
        return VoteResult.Counted;
    });

    /// <summary>Makes the round's results final once: <paramref name="beforeRanking"/> runs first (simulated voters), then the ranks are
    /// fixed in the ranking order. Later calls change nothing.</summary>
    public void MakeFinal(string contestId, long round, Action<SqliteConnection, SqliteTransaction> beforeRanking) => _database.InTransaction((connection, transaction) =>
    {
        if (SqlCommands.Execute(connection, transaction, "INSERT INTO contest_rounds (contest_id, round_end) VALUES ($contest, $round) ON CONFLICT DO NOTHING",
                ("$contest", contestId), ("$round", round)) == 0)
            return 0;
        beforeRanking(connection, transaction);
        SqlCommands.Execute(connection, transaction,
            $"""
            UPDATE contest_entries SET final_rank = (SELECT ranked.position FROM
                (SELECT user_id, ROW_NUMBER() OVER ({Ranking}) AS position FROM contest_entries WHERE contest_id = $contest AND round_end = $round) AS ranked
                WHERE ranked.user_id = contest_entries.user_id)
            WHERE contest_id = $contest AND round_end = $round
            """,
            ("$contest", contestId), ("$round", round));
        return 1;
    });

    public static void AddVote(SqliteConnection connection, SqliteTransaction transaction, string contestId, long round, string entrantId) =>
        SqlCommands.Execute(connection, transaction, "UPDATE contest_entries SET votes = votes + 1 WHERE contest_id = $contest AND round_end = $round AND user_id = $user",
            ("$contest", contestId), ("$round", round), ("$user", entrantId));

    /// <summary>Records the claim of the player's entry in the round; false when it was claimed before or there is none.</summary>
    public bool MarkClaimed(string contestId, long round, string userId, long now)
    {
        return _database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
            "UPDATE contest_entries SET claim_time = $now WHERE contest_id = $contest AND round_end = $round AND user_id = $user AND claim_time = 0",
            ("$contest", contestId), ("$round", round), ("$user", userId), ("$now", now))) == 1;
    }
}
