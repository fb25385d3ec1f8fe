/*
 * Stores one record per board, reset period and owner in SQLite, and answers writes, deletions,
 * paged listings and a window around one owner. Both public writes run the same private steps
 * inside one transaction: read the stored record, combine scores through ScoreRules, let the
 * caller's check object, upsert, then read back. Rank is not a stored column; it is counted from
 * the rows ahead, so Page, Rank and the cursors must share the same RankOrder over score, subscore
 * and owner id. Listings continue from a record's position in that order, not from a page number.
 */
using GameServer.Http;
using GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace GameServer.Leaderboards;

/// <summary>Leaderboard records per board and reset period, ranked by score, subscore and owner.</summary>
public sealed class LeaderboardRecordRepository(Database database)
{
    private const int MaxNumScore = 1_000_000;
    /// <summary>
    /// Query reads these by position, so a change of order or number here must be matched by its
    /// reader indexes.
    /// </summary>
    private const string Columns = "leaderboard_id, owner_id, username, score, subscore, num_score, metadata, create_time, update_time, expiry_time";
    /// <summary>
    /// Each statement using this must bind both $board and $expiry.
    /// </summary>
    private const string InPeriod = "leaderboard_id = $board AND expiry_time = $expiry";

    /// <summary>Writes the submission; <paramref name="checkRise"/>, when given, sees the stored score (none for a new record) and the
    /// score the write would store, inside the write, and throws to refuse it.</summary>
    public LeaderboardRecord Write(LeaderboardDefinition board, long expiry, string ownerId, string username, LeaderboardWriteRequest submission, long now,
        Action<long?, long>? checkRise = null) =>
        database.InTransaction((connection, transaction) => Write(connection, transaction, board, expiry, ownerId, username, submission, now, checkRise));

    /// <summary><see cref="Write"/> without holding the caller's thread while the write waits for its turn.</summary>
    public Task<LeaderboardRecord> WriteAsync(LeaderboardDefinition board, long expiry, string ownerId, string username, LeaderboardWriteRequest submission, long now,
        Action<long?, long>? checkRise = null) =>
        database.InTransactionAsync((connection, transaction) => Write(connection, transaction, board, expiry, ownerId, username, submission, now, checkRise));

    /// <summary>
    /// Reading, combining and storing share the caller's transaction, so an increment builds on the
    /// score it has just read.
    /// </summary>
    private static LeaderboardRecord Write(SqliteConnection connection, SqliteTransaction transaction, LeaderboardDefinition board, long expiry, string ownerId,
        string username, LeaderboardWriteRequest submission, long now, Action<long?, long>? checkRise)
    {
        var stored = Find(connection, transaction, board, expiry, ownerId);
        var op = ScoreRules.Effective(board, submission.Operator);
        var (score, subscore) = ScoreRules.Apply(op, board.SortOrder, stored is null ? null : (stored.Score, stored.Subscore), submission.Score, submission.Subscore);
        // Runs before the upsert, so a check that throws stops the submission before its row is
        // touched. It sees the combined score, not the submitted one: an increment of 5 over a
        // stored 100 is checked as 105.
        checkRise?.Invoke(stored?.Score, score);
        // Decides whether the submission counts. With Best on a descending board, 80/3 over a
        // stored 100/5 combines to 100/5 again, so $counted is 0 and num_score and update_time
        // stay, while the username and any new metadata are still written.
        var changed = stored is null || stored.Score != score || stored.Subscore != subscore;
        // Metadata is bound twice because absence means different things: a new row gets "{}",
        // while an existing row keeps its own through COALESCE, which needs the unreplaced null in
        // $new_metadata.
        SqlCommands.Execute(connection, transaction,
            """
                INSERT INTO leaderboard_records (leaderboard_id, expiry_time, owner_id, username, score, subscore, num_score, metadata, create_time, update_time)
                VALUES ($board, $expiry, $owner, $username, $score, $subscore, 1, $metadata, $now, $now)
                ON CONFLICT (leaderboard_id, expiry_time, owner_id) DO UPDATE SET
                    username = excluded.username, score = excluded.score, subscore = excluded.subscore,
                    num_score = num_score + $counted, metadata = COALESCE($new_metadata, metadata),
                    update_time = CASE WHEN $counted = 1 THEN excluded.update_time ELSE update_time END
                """,
            ("$board", board.Id), ("$expiry", expiry), ("$owner", ownerId), ("$username", username), ("$score", score),
            ("$subscore", subscore), ("$metadata", submission.Metadata ?? "{}"), ("$new_metadata", submission.Metadata),
            ("$counted", changed ? 1 : 0), ("$now", now));
        // Reading again inside the transaction picks up the kept create_time, the counted
        // num_score and a rank that reflects the new score.
        return Find(connection, transaction, board, expiry, ownerId)!;
    }

    public void Delete(LeaderboardDefinition board, long expiry, string ownerId)
    {
        // An owner without a record in this period matches no row, and nothing is deleted.
        database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
            $"DELETE FROM leaderboard_records WHERE {InPeriod} AND owner_id = $owner", ("$board", board.Id), ("$expiry", expiry), ("$owner", ownerId)));
    }

    /// <summary>A page of the board from the start or from a cursor position, with the asked owners' records; no limit gives no page.</summary>
    public LeaderboardRecordList List(LeaderboardDefinition board, long expiry, int? pageLimit, LeaderboardPosition? from, IReadOnlyList<string> ownerIds)
    {
        using var connection = database.Open();
        // Repeated ids are looked up once, and OfType drops the null that Find gives for an owner
        // with no record.
        var owners = ownerIds.Distinct().Select(owner => Find(connection, null, board, expiry, owner)).OfType<LeaderboardRecord>().ToList();
        if (pageLimit is not { } limit)
        {
            return new LeaderboardRecordList([], owners, null, null, Count(connection, board, expiry));
        }

        var order = new RankOrder(board.SortOrder);
        var forward = from is null || from.IsNext;
        // One row beyond the limit shows whether the listing goes on: with a limit of 10, an
        // eleventh row sets more and is then cut off.
        var rows = Page(connection, board, expiry, order, forward, from, limit + 1, 0);
        var more = rows.Count > limit;
        rows = rows.Take(limit).ToList();
        // A backward page arrives nearest first. From a cursor at rank 11 with limit 3 it reads
        // ranks 10, 9, 8, 7, drops 7 and turns the rest into 8, 9, 10. Reversing before the cut
        // would drop the wrong end.
        if (!forward)
        {
            rows.Reverse();
        }

        var ranked = RankFrom(connection, board, expiry, order, rows);
        // The extra row only tells about the direction of travel. On the other side lies the
        // position the cursor came from, so a page with rows offers a cursor back, and an empty
        // one offers none.
        var hasNext = forward ? more : ranked.Count > 0;
        var hasPrev = forward ? from is not null && ranked.Count > 0 : more;
        return new LeaderboardRecordList(
            ranked,
            owners,
            hasNext ? Cursor(true, ranked[^1], expiry) : null,
            hasPrev ? Cursor(false, ranked[0], expiry) : null,
            Count(connection, board, expiry));
    }

    /// <summary>About <paramref name="limit"/> records centred on the owner's, clamped at both ends; empty when the owner has none.</summary>
    public LeaderboardRecordList AroundOwner(LeaderboardDefinition board, long expiry, int limit, string ownerId)
    {
        using var connection = database.Open();
        var count = Count(connection, board, expiry);
        if (Find(connection, null, board, expiry, ownerId) is not { } own)
        {
            return new LeaderboardRecordList([], [], null, null, count);
        }

        // Rows to skip so that the owner sits mid-window. With 100 records and limit 10, rank 50
        // gives 49 - 4 = 45, so ranks 46 to 55; rank 98 is held at 90, so ranks 91 to 100. Rank 2,
        // or a board shorter than the limit, goes below zero and becomes 0.
        var start = (int)Math.Max(0, Math.Min(own.Rank - 1 - ((limit - 1) / 2), count - limit));
        var order = new RankOrder(board.SortOrder);
        var rows = Page(connection, board, expiry, order, true, null, limit, start)
            .Select((row, index) => row with { Rank = start + 1 + index })
            .ToList();
        return new LeaderboardRecordList(
            rows,
            [],
            start + rows.Count < count ? Cursor(true, rows[^1], expiry) : null,
            start > 0 ? Cursor(false, rows[0], expiry) : null,
            count);
    }

    private static List<LeaderboardRecord> Page(SqliteConnection connection, LeaderboardDefinition board, long expiry, RankOrder order, bool forward, LeaderboardPosition? from, int take, int skip)
    {
        // The row comparison goes by score, then subscore, then owner id, matching the ORDER BY
        // below. Being strict, it leaves out the cursor's own record, so neighbouring pages do not
        // repeat it.
        var after = from is null ? string.Empty : $"AND (score, subscore, owner_id) {(forward ? order.Behind : order.Ahead)} ($score, $subscore, $owner)";
        // Going backward, the order is flipped so that LIMIT takes the rows next to the cursor
        // rather than those at the top of the board.
        var direction = forward ? order.Direction : order.Reverse;
        return Query(connection, null,
            $"""
            SELECT {Columns} FROM leaderboard_records WHERE {InPeriod} {after}
            ORDER BY score {direction}, subscore {direction}, owner_id {direction} LIMIT $take OFFSET $skip
            """,
            ("$board", board.Id), ("$expiry", expiry), ("$score", from?.Score), ("$subscore", from?.Subscore), ("$owner", from?.OwnerId),
            ("$take", take), ("$skip", skip));
    }

    /// <summary>
    /// Counts the rank of the first row only and numbers the others onward, which holds because the
    /// rows are consecutive and best first; List therefore reverses a backward page before calling
    /// this.
    /// </summary>
    private static List<LeaderboardRecord> RankFrom(SqliteConnection connection, LeaderboardDefinition board, long expiry, RankOrder order, List<LeaderboardRecord> rows)
    {
        if (rows.Count == 0)
        {
            return rows;
        }

        var first = Rank(connection, board, expiry, order, rows[0]);
        return rows.Select((row, index) => row with { Rank = first + index }).ToList();
    }

    /// <summary>
    /// Null when the owner has no record. The transaction is passed on to Rank too, so that both
    /// queries run within the same write.
    /// </summary>
    private static LeaderboardRecord? Find(SqliteConnection connection, SqliteTransaction? transaction, LeaderboardDefinition board, long expiry, string ownerId)
    {
        var record = Query(connection, transaction, $"SELECT {Columns} FROM leaderboard_records WHERE {InPeriod} AND owner_id = $owner",
            ("$board", board.Id), ("$expiry", expiry), ("$owner", ownerId)).SingleOrDefault();
        return record is null ? null : record with { Rank = Rank(connection, board, expiry, new RankOrder(board.SortOrder), record, transaction) };
    }

    /// <summary>
    /// One more than the number of rows ahead. Owner id settles ties, so no two records share a
    /// rank: on a descending board, equal scores and subscores of owners "a" and "b" put "b" first.
    /// </summary>
    private static long Rank(SqliteConnection connection, LeaderboardDefinition board, long expiry, RankOrder order, LeaderboardRecord record, SqliteTransaction? transaction = null) =>
        1 + (long)SqlCommands.Scalar(connection, transaction,
            $"SELECT COUNT(*) FROM leaderboard_records WHERE {InPeriod} AND (score, subscore, owner_id) {order.Ahead} ($score, $subscore, $owner)",
            ("$board", board.Id), ("$expiry", expiry), ("$score", record.Score), ("$subscore", record.Subscore), ("$owner", record.OwnerId))!;

    private static long Count(SqliteConnection connection, LeaderboardDefinition board, long expiry) =>
        (long)SqlCommands.Scalar(connection, null, $"SELECT COUNT(*) FROM leaderboard_records WHERE {InPeriod}", ("$board", board.Id), ("$expiry", expiry))!;

    /// <summary>
    /// Holds the record's ranking values, so the listing can resume from that place even if the
    /// record has since been deleted. The expiry is passed separately because the record carries it
    /// only as formatted text.
    /// </summary>
    private static string Cursor(bool isNext, LeaderboardRecord record, long expiry) =>
        OpaqueCursor.Encode(new LeaderboardPosition(isNext, record.LeaderboardId, expiry, record.Score, record.Subscore, record.OwnerId));

    /// <summary>
    /// Leaves Rank at 0, since a row alone does not tell its place; Find, RankFrom and AroundOwner
    /// fill it in before a record is returned to callers.
    /// </summary>
    private static List<LeaderboardRecord> Query(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters) =>
        SqlCommands.Query(connection, transaction, sql, reader => new LeaderboardRecord(
            reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetInt32(5),
            MaxNumScore, reader.GetString(6), Rfc3339.Format(reader.GetInt64(7)), Rfc3339.Format(reader.GetInt64(8)),
            Rfc3339.Format(reader.GetInt64(9)), 0), parameters);
}
