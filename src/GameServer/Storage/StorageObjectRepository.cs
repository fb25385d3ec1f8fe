/*
 * Stores players' objects in the SQLite storage table, one row per collection, key and owner, and
 * enforces versions, permissions and the per-player limit. A write is prepared outside the
 * transaction (order, versions, time), then runs row by row inside it, and any refusal is thrown
 * there so that the whole batch fails together. Deletes work the same way, while reads and
 * listings open their own connection and filter by permission in SQL. Names, values and permission
 * ranges are not checked here, so callers must validate them first, as StorageRules does.
 */
using GameServer.Http;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>Players' storage objects with optimistic versions and read/write permissions.</summary>
public sealed class StorageObjectRepository(Database database, TimeProvider clock)
{
    /// <summary>
    /// Query reads these columns by position, so their order must match its reader calls.
    /// </summary>
    private const string ObjectColumns = "collection, key, user_id, value, version, read, write, create_time, update_time";
    private const string VersionCheckFailed = "Storage write rejected - version check failed.";
    private const string WriteDenied = "Storage write rejected - permission denied.";
    private const string DeleteRejected = "Storage delete rejected - not found, version check failed, or permission denied.";

    /// <summary>Writes all objects as the caller or none; acks come back in input order. The server itself may rewrite objects
    /// that clients may not.</summary>
    public IReadOnlyList<StorageAck> Write(string callerId, IReadOnlyList<StorageWriteItem> items, bool asServer = false)
    {
        var prepared = Prepare(items);
        return database.InTransaction((connection, transaction) => Write(connection, transaction, callerId, prepared, asServer));
    }

    /// <summary><see cref="Write(string, IReadOnlyList{StorageWriteItem}, bool)"/> of a player, without holding the caller's thread
    /// while the write waits for its turn.</summary>
    public Task<StorageAck[]> WriteAsync(string callerId, IReadOnlyList<StorageWriteItem> items)
    {
        // Runs on the calling thread, so a failure here is thrown directly and not through the
        // returned task.
        var prepared = Prepare(items);
        return database.InTransactionAsync((connection, transaction) => Write(connection, transaction, callerId, prepared, asServer: false));
    }

    /// <summary>What a write can work out before its turn at the writer: the objects in key order (so that two writes lock rows in
    /// the same order), each value's version and the time.</summary>
    private PreparedWrite Prepare(IReadOnlyList<StorageWriteItem> items)
    {
        // Sorts indexes, not items, so results can go back to their input places: keys "b", "a" in
        // one collection give the order 1, 0. The sort is stable, so two items with the same name
        // run in input order and the second sees the row the first wrote.
        var order = Enumerable.Range(0, items.Count).OrderBy(i => items[i].Collection, StringComparer.Ordinal).ThenBy(i => items[i].Key, StringComparer.Ordinal).ToArray();
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        // Hashing needs a non-null value; a null one throws here, before any transaction starts.
        return new PreparedWrite(items, order, items.Select(static item => StorageVersion.Of(item.Value!)).ToArray(), now, Rfc3339.Format(now));
    }

    private static StorageAck[] Write(SqliteConnection connection, SqliteTransaction transaction, string callerId, PreparedWrite write, bool asServer)
    {
        var acks = new StorageAck[write.Items.Count];
        foreach (var index in write.Order)
        {
            // Stored under the input index, which keeps the acks in input order although the rows
            // are written in sorted order.
            acks[index] = WriteOne(connection, transaction, callerId, write, index, asServer);
        }

        // Counted after all rows are written, so overwriting existing objects uses up no
        // allowance. Server writes skip the limit.
        if (!asServer)
        {
            CheckObjectCount(connection, transaction, callerId);
        }

        return acks;
    }

    /// <summary>Refuses, before the commit, a write that leaves the caller owning more objects than a player may.</summary>
    private static void CheckObjectCount(SqliteConnection connection, SqliteTransaction transaction, string callerId)
    {
        var owned = (long)SqlCommands.Scalar(connection, transaction, "SELECT COUNT(*) FROM storage WHERE user_id = $owner", ("$owner", callerId))!;
        if (owned > ServerLimits.MaxObjectsPerPlayer)
        {
            throw new ApiException(ErrorCode.ResourceExhausted, $"Storage write rejected - at most {ServerLimits.MaxObjectsPerPlayer} objects per player.");
        }
    }

    /// <summary>The named objects the caller may read; others and duplicates are left out.</summary>
    public IReadOnlyList<StorageObject> Read(string callerId, IEnumerable<(string Collection, string Key, string Owner)> ids)
    {
        using var connection = database.Open();
        // Tuples compare by value, so a repeated id is queried once. Read permission 0 matches
        // neither branch of the filter, which hides the object even from its owner. The list is
        // filled before the connection is disposed.
        return ids.Distinct()
            .SelectMany(id => Query(connection, null,
                $"SELECT {ObjectColumns} FROM storage WHERE collection = $collection AND key = $key AND user_id = $owner AND (read = 2 OR (read = 1 AND user_id = $caller))",
                ("$collection", id.Collection), ("$key", id.Key), ("$owner", id.Owner), ("$caller", callerId)))
            .ToList();
    }

    /// <summary>One page of a collection: public objects of everyone (no owner), the caller's own, or another player's public ones.</summary>
    public StorageObjectsResponse List(string callerId, string? ownerId, string collection, int limit, StorageListPosition? from)
    {
        // The filter is one of two fixed texts, so no caller input enters the SQL itself; the
        // owner travels as a parameter. Callers listing their own objects start at permission 1,
        // so those with 0 stay out.
        var (filter, minimumRead) = ownerId switch
        {
            null => ("1 = 1", StorageRules.ReadPublic),
            _ when ownerId == callerId => ("user_id = $owner", StorageRules.ReadOwner),
            _ => ("user_id = $owner", StorageRules.ReadPublic),
        };
        using var connection = database.Open();
        // Asks for one row more than the page holds, which shows whether another page follows
        // without a count. The row comparison uses the same columns as the sort, as paging by
        // position requires.
        var rows = Query(connection, null,
            $"""
            SELECT {ObjectColumns} FROM storage
            WHERE collection = $collection AND read >= $minimum_read AND {filter}
              AND (read, key, user_id) >= ($from_read, $from_key, $from_user)
            ORDER BY read, key, user_id LIMIT $limit
            """,
            ("$collection", collection), ("$minimum_read", minimumRead), ("$owner", ownerId),
            ("$from_read", from?.Read ?? 0), ("$from_key", from?.Key ?? string.Empty), ("$from_user", from?.UserId ?? string.Empty),
            ("$limit", limit + 1));
        if (rows.Count <= limit)
        {
            return new StorageObjectsResponse(rows);
        }

        // The extra row becomes the cursor and the next query includes its position. With limit 2
        // and three rows found, rows 0 and 1 are returned and the next page opens with row 2.
        var next = rows[limit];
        return new StorageObjectsResponse(rows[..limit], OpaqueCursor.Encode(new StorageListPosition(next.PermissionRead, next.Key, next.UserId)));
    }

    /// <summary>Deletes all the caller's named objects or none.</summary>
    public void Delete(string callerId, IReadOnlyList<StorageObjectId> ids) => database.InTransaction((connection, transaction) =>
    {
        foreach (var id in ids.OrderBy(i => i.Collection, StringComparer.Ordinal).ThenBy(i => i.Key, StringComparer.Ordinal))
        {
            // Only rows owned by the caller match; the id's own UserId is not consulted. Without a
            // version any stored version matches.
            var deleted = SqlCommands.Execute(connection, transaction,
                "DELETE FROM storage WHERE collection = $collection AND key = $key AND user_id = $caller AND write > 0 AND ($version = '' OR version = $version)",
                ("$collection", id.Collection), ("$key", id.Key), ("$caller", callerId), ("$version", id.Version ?? string.Empty));
            // A name repeated in the batch also ends here, since its first delete already removed
            // the row, and the whole batch is refused.
            if (deleted == 0)
            {
                throw ApiException.InvalidArgument(DeleteRejected);
            }
        }

        return ids.Count;
    });

    private static StorageAck WriteOne(SqliteConnection connection, SqliteTransaction transaction, string callerId, PreparedWrite write, int index, bool asServer)
    {
        var item = write.Items[index];
        var existing = Query(connection, transaction,
            $"SELECT {ObjectColumns} FROM storage WHERE collection = $collection AND key = $key AND user_id = $caller",
            ("$collection", item.Collection), ("$key", item.Key), ("$caller", callerId)).SingleOrDefault();
        var expected = item.Version ?? string.Empty;
        // "*" demands that no row exists, a concrete version demands a row with exactly that
        // version (a missing row fails too), and no version skips the check.
        if ((expected == StorageVersion.MustNotExist && existing is not null)
            || (expected.Length > 0 && expected != StorageVersion.MustNotExist && existing?.Version != expected))
        {
            throw ApiException.InvalidArgument(VersionCheckFailed);
        }

        if (existing is { PermissionWrite: 0 } && !asServer)
        {
            throw ApiException.InvalidArgument(WriteDenied);
        }

        var version = write.Versions[index];
        // On conflict create_time is left out of the update, so the first one survives.
        // Permissions are replaced as well: an item without them resets a public object to
        // owner-read and writable.
        SqlCommands.Execute(connection, transaction,
            """
            INSERT INTO storage (collection, key, user_id, value, version, read, write, create_time, update_time)
            VALUES ($collection, $key, $caller, $value, $version, $read, $write, $now, $now)
            ON CONFLICT (collection, key, user_id) DO UPDATE SET
                value = excluded.value, version = excluded.version, read = excluded.read, write = excluded.write, update_time = excluded.update_time
            """,
            ("$collection", item.Collection), ("$key", item.Key), ("$caller", callerId), ("$value", item.Value), ("$version", version),
            ("$read", item.PermissionRead ?? StorageRules.ReadOwner), ("$write", item.PermissionWrite ?? 1), ("$now", write.Now));
        // Mirrors what the upsert stored: the old creation time for an existing row, this batch's
        // time for a new one.
        return new StorageAck(item.Collection!, item.Key!, version, callerId, existing?.CreateTime ?? write.UpdateTime, write.UpdateTime);
    }

    private static List<StorageObject> Query(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters) =>
        SqlCommands.Query(connection, transaction, sql, reader => new StorageObject(
            reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
            reader.GetInt32(5), reader.GetInt32(6), Rfc3339.Format(reader.GetInt64(7)), Rfc3339.Format(reader.GetInt64(8))), parameters);
}
