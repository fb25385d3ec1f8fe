/*
 * Stores accounts in the users table, with Facebook and Apple ids as columns there and device ids
 * as rows of user_devices, so an account can hold many devices but one id of each other kind.
 * Public reads open their own connection. Writes run inside InTransaction and hand its connection
 * and transaction to the private helpers, so their checks and changes belong together. SQLite's
 * unique-constraint errors are translated into API errors, which settles clashes that a prior
 * lookup did not see.
 */
using GameServer.Http;
using GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace GameServer.Accounts;

/// <summary>Accounts and their linked identities in the server's database.</summary>
public sealed class UserRepository(Database database, TimeProvider clock)
{
    /// <summary>
    /// Get reads these columns by position, so a change in order or number must be repeated in its
    /// reader.
    /// </summary>
    private const string UserColumns =
        "id, username, display_name, avatar_url, lang_tag, location, timezone, metadata, facebook_id, apple_id, create_time, update_time";

    private const string LastIdentifierMessage = "Cannot unlink last account identifier. Check profile exists and is not last link.";

    public UserRecord? Get(string userId)
    {
        using var connection = database.Open();
        return Get(connection, null, userId);
    }

    public UserRecord? FindByIdentity(IdentityKind kind, string value)
    {
        using var connection = database.Open();
        // The null transaction says that this lookup runs outside one.
        var userId = FindOwner(connection, null, kind, value);
        return userId is null ? null : Get(connection, null, userId);
    }

    /// <summary>The accounts named by any of the ids, usernames or Facebook ids, each once, in id order; unknown names are left out.</summary>
    public IReadOnlyList<UserRecord> Find(IEnumerable<string> ids, IEnumerable<string> usernames, IEnumerable<string> facebookIds)
    {
        using var connection = database.Open();
        // This query and the next are lazy and run only when ToList below pulls them, which has to
        // happen before the connection is disposed.
        var byName = usernames.Select(name => SqlCommands.Scalar(connection, null, "SELECT id FROM users WHERE username = $value", ("$value", name)) as string);
        var byFacebook = facebookIds.Select(id => FindOwner(connection, null, IdentityKind.Facebook, id));
        // The first OfType drops names without an owner, the second drops ids without an account.
        // Distinct comes after the merge, so an account asked for by both id and username appears
        // once.
        return ids.Concat(byName).Concat(byFacebook).OfType<string>().Distinct().Order(StringComparer.Ordinal)
            .Select(id => Get(connection, null, id)).OfType<UserRecord>().ToList();
    }

    /// <summary>Creates an account holding one identity; a taken username answers already-exists.</summary>
    public UserRecord Create(string username, IdentityKind kind, string value)
    {
        var userId = Guid.NewGuid().ToString();
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        return database.InTransaction((connection, transaction) =>
        {
            try
            {
                // The columns left out depend on table defaults: apart from the Facebook and Apple
                // ids, Get reads them with GetString, which fails on NULL.
                SqlCommands.Execute(connection, transaction,
                    "INSERT INTO users (id, username, create_time, update_time) VALUES ($id, $username, $now, $now)",
                    ("$id", userId), ("$username", username), ("$now", now));
                // Must follow the insert, because a Facebook or Apple id is written by updating
                // the new row.
                AttachIdentity(connection, transaction, userId, kind, value);
            }
            catch (SqliteException exception) when (IsUniqueViolation(exception, "users.username"))
            {
                // Only the username clash arrives here, as AttachIdentity translates its own.
                // AccountSignIn relies on this error code to look for an account created in the
                // meantime.
                throw ApiException.AlreadyExists("Username is already in use.");
            }

            // Reads within the same transaction, so the row just inserted is visible and the
            // result is not null.
            return Get(connection, transaction, userId)!;
        });
    }

    public void UpdateProfile(string userId, ProfileUpdate update)
    {
        try
        {
            // COALESCE keeps the stored value when a parameter is null. An empty string is not
            // null and overwrites it, and update_time moves even if no field was sent.
            var changed = database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
                """
                UPDATE users SET
                    username = COALESCE($username, username),
                    display_name = COALESCE($display_name, display_name),
                    avatar_url = COALESCE($avatar_url, avatar_url),
                    lang_tag = COALESCE($lang_tag, lang_tag),
                    location = COALESCE($location, location),
                    timezone = COALESCE($timezone, timezone),
                    update_time = $now
                WHERE id = $id
                """,
                ("$id", userId), ("$username", update.Username), ("$display_name", update.DisplayName),
                ("$avatar_url", update.AvatarUrl), ("$lang_tag", update.LangTag), ("$location", update.Location),
                ("$timezone", update.Timezone), ("$now", clock.GetUtcNow().ToUnixTimeSeconds())));
            // SQLite counts matched rows even when their values stay the same, so zero can only
            // mean that the id is unknown.
            if (changed == 0)
            {
                throw ApiException.NotFound("Account not found.");
            }
        }
        catch (SqliteException exception) when (IsUniqueViolation(exception, "users.username"))
        {
            // The same clash answers already-exists in Create but invalid-argument here, so
            // callers cannot treat the two alike.
            throw ApiException.InvalidArgument("Username is already in use.");
        }
    }

    /// <summary>Links an identity; one held by another account answers already-exists.</summary>
    public void Link(string userId, IdentityKind kind, string value) => database.InTransaction((connection, transaction) =>
    {
        var owner = FindOwner(connection, transaction, kind, value);
        // Linking an identity the account already holds succeeds without a write, so a client may
        // repeat the request.
        if (owner == userId)
        {
            return 0;
        }

        if (owner is not null)
        {
            throw ApiException.AlreadyExists(InUseMessage(kind));
        }

        // A device is added beside the others, whereas a Facebook or Apple id replaces the one the
        // account had.
        AttachIdentity(connection, transaction, userId, kind, value);
        return 1;
    });

    /// <summary>Unlinks an identity of the caller; the last remaining one cannot go.</summary>
    public void Unlink(string userId, IdentityKind kind, string value) => database.InTransaction((connection, transaction) =>
    {
        var user = Get(connection, transaction, userId);
        // An unknown account, an identity the caller does not hold and a last identity share one
        // answer. With one device and a Facebook id the count is 2, so one may go; the next
        // attempt finds 1 and is refused.
        if (user is null || FindOwner(connection, transaction, kind, value) != userId || CountIdentities(user) <= 1)
        {
            throw ApiException.PermissionDenied(LastIdentifierMessage);
        }

        // The Facebook and Apple updates need no comparison with the value, since the owner check
        // above has shown that this account holds it.
        return kind switch
        {
            IdentityKind.Device => SqlCommands.Execute(connection, transaction,
                "DELETE FROM user_devices WHERE id = $value AND user_id = $user", ("$value", value), ("$user", userId)),
            IdentityKind.Facebook => SqlCommands.Execute(connection, transaction,
                "UPDATE users SET facebook_id = NULL WHERE id = $user", ("$user", userId)),
            _ => SqlCommands.Execute(connection, transaction,
                "UPDATE users SET apple_id = NULL WHERE id = $user", ("$user", userId)),
        };
    });

    private static int CountIdentities(UserRecord user) =>
        user.DeviceIds.Count + (user.FacebookId is null ? 0 : 1) + (user.AppleId is null ? 0 : 1);

    private static string InUseMessage(IdentityKind kind) => kind switch
    {
        IdentityKind.Device => "Device ID already in use.",
        IdentityKind.Facebook => "Facebook ID already in use.",
        _ => "Apple ID already in use.",
    };

    private static void AttachIdentity(SqliteConnection connection, SqliteTransaction transaction, string userId, IdentityKind kind, string value)
    {
        try
        {
            _ = kind switch
            {
                IdentityKind.Device => SqlCommands.Execute(connection, transaction,
                    "INSERT INTO user_devices (id, user_id) VALUES ($value, $user)", ("$value", value), ("$user", userId)),
                IdentityKind.Facebook => SqlCommands.Execute(connection, transaction,
                    "UPDATE users SET facebook_id = $value WHERE id = $user", ("$value", value), ("$user", userId)),
                _ => SqlCommands.Execute(connection, transaction,
                    "UPDATE users SET apple_id = $value WHERE id = $user", ("$value", value), ("$user", userId)),
            };
        }
        catch (SqliteException exception) when (IsUniqueViolation(exception, kind == IdentityKind.Device ? "user_devices.id" : "users."))
        {
            // The filter looks for "user_devices.id" or, for the other two kinds, the prefix
            // "users.", which matches either id column. Other SQLite errors pass through
            // unchanged.
            throw ApiException.AlreadyExists(InUseMessage(kind));
        }
    }

    private static string? FindOwner(SqliteConnection connection, SqliteTransaction? transaction, IdentityKind kind, string value)
    {
        var sql = kind switch
        {
            IdentityKind.Device => "SELECT user_id FROM user_devices WHERE id = $value",
            IdentityKind.Facebook => "SELECT id FROM users WHERE facebook_id = $value",
            _ => "SELECT id FROM users WHERE apple_id = $value",
        };
        // Without a matching row the cast yields null, which callers read as an identity nobody
        // holds.
        return SqlCommands.Scalar(connection, transaction, sql, ("$value", value)) as string;
    }

    private static UserRecord? Get(SqliteConnection connection, SqliteTransaction? transaction, string userId)
    {
        // Devices are read first because the reader below puts the finished list into the record.
        // An account without devices gets an empty list.
        var devices = SqlCommands.Query(connection, transaction,
            "SELECT id FROM user_devices WHERE user_id = $id ORDER BY id", reader => reader.GetString(0), ("$id", userId));
        var users = SqlCommands.Query(connection, transaction,
            $"SELECT {UserColumns} FROM users WHERE id = $id",
            reader => new UserRecord(
                reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
                reader.GetString(5), reader.GetString(6), reader.GetString(7),
                reader.IsDBNull(8) ? null : reader.GetString(8), reader.IsDBNull(9) ? null : reader.GetString(9),
                reader.GetInt64(10), reader.GetInt64(11), devices),
            ("$id", userId));
        return users.Count == 0 ? null : users[0];
    }

    /// <summary>
    /// Code 19 is SQLite's general constraint error, which also covers foreign keys and NOT NULL.
    /// The text therefore has to name the column, as in "UNIQUE constraint failed: users.username".
    /// </summary>
    private static bool IsUniqueViolation(SqliteException exception, string column) =>
        exception.SqliteErrorCode == 19 && exception.Message.Contains(column, StringComparison.Ordinal);
}
