using GameServer.Accounts;
using GameServer.Http;
using GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace GameServer.Friends;

/// <summary>Friend links between users: an add invites, an add back makes both friends.</summary>
public sealed class FriendRepository(Database database, UserRepository users, TimeProvider clock)
{
    /// <summary>Adds each named user as the caller's friend; unknown users and the caller are left out.</summary>
    public void Add(string userId, IEnumerable<string> friendIds, IEnumerable<string> usernames) => database.InTransaction((connection, transaction) =>
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var targets = friendIds.Concat(UserIdsByName(connection, transaction, usernames)).Distinct().Where(id => id != userId);
        foreach (var friendId in targets.Where(id => users.Get(id) is not null))
        {
            switch (StateOf(connection, transaction, friendId, userId))
            {
                case FriendState.InviteSent:
                    SetState(connection, transaction, userId, friendId, FriendState.Friend, now);
                    SetState(connection, transaction, friendId, userId, FriendState.Friend, now);
                    break;
                case null when StateOf(connection, transaction, userId, friendId) is null:
                    SetState(connection, transaction, userId, friendId, FriendState.InviteSent, now);
                    SetState(connection, transaction, friendId, userId, FriendState.InviteReceived, now);
                    break;
            }
        }

        return 0;
    });

    /// <summary>A page of the caller's friends in the order they were added, optionally of one state.</summary>
    public FriendList List(string userId, FriendState? state, int limit, FriendPosition? from)
    {
        using var connection = database.Open();
        var rows = SqlCommands.Query(connection, null,
            """
            SELECT friend_id, state, update_time, position FROM friends
            WHERE user_id = $user AND ($state IS NULL OR state = $state) AND position >= $from
            ORDER BY position LIMIT $take
            """,
            reader => (FriendId: reader.GetString(0), State: (FriendState)reader.GetInt32(1), UpdateTime: reader.GetInt64(2), Position: reader.GetInt64(3)),
            ("$user", userId), ("$state", (int?)state), ("$from", from?.Position ?? 0), ("$take", limit + 1));
        var page = rows.Take(limit)
            .Select(row => users.Get(row.FriendId) is { } user ? new ApiFriend(ApiUser.From(user), row.State, Rfc3339.Format(row.UpdateTime)) : null)
            .OfType<ApiFriend>()
            .ToList();
        return new FriendList(page, rows.Count > limit ? OpaqueCursor.Encode(new FriendPosition(rows[limit].Position)) : null);
    }

    private static IEnumerable<string> UserIdsByName(SqliteConnection connection, SqliteTransaction transaction, IEnumerable<string> usernames) =>
        usernames.SelectMany(name => SqlCommands.Query(connection, transaction, "SELECT id FROM users WHERE username = $name",
            reader => reader.GetString(0), ("$name", name))).ToList();

    private static FriendState? StateOf(SqliteConnection connection, SqliteTransaction transaction, string userId, string friendId) =>
        SqlCommands.Scalar(connection, transaction, "SELECT state FROM friends WHERE user_id = $user AND friend_id = $friend",
            ("$user", userId), ("$friend", friendId)) is long state ? (FriendState)state : null;

    private static void SetState(SqliteConnection connection, SqliteTransaction transaction, string userId, string friendId, FriendState state, long now) =>
        SqlCommands.Execute(connection, transaction,
            """
            INSERT INTO friends (user_id, friend_id, state, position, update_time)
            VALUES ($user, $friend, $state, (SELECT COALESCE(MAX(position), 0) + 1 FROM friends WHERE user_id = $user), $now)
            ON CONFLICT (user_id, friend_id) DO UPDATE SET state = excluded.state, update_time = excluded.update_time
            """,
            ("$user", userId), ("$friend", friendId), ("$state", (int)state), ("$now", now));
}
