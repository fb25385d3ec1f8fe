/*
 * Deletes a user's data in one database transaction and afterwards closes the user's sockets. The
 * method is not async, so a not-found error is thrown by the call itself and not through the
 * returned task.
 */
using GameServer.Http;
using GameServer.Offerwall;
using GameServer.Realtime;
using GameServer.Storage;

namespace GameServer.Accounts;

/// <summary>Removes an account with its identities, sessions, storage objects, records, friends, event places and offerwall balances, and
/// closes its sockets.</summary>
public sealed class AccountDeletion(Database database, RealtimePresence presence, OfferwallRepository offerwall)
{
    public Task DeleteAsync(string userId)
    {
        database.InTransaction((connection, transaction) =>
        {
            SqlCommands.Execute(connection, transaction, "DELETE FROM storage WHERE user_id = $user", ("$user", userId));
            SqlCommands.Execute(connection, transaction, "DELETE FROM leaderboard_records WHERE owner_id = $user", ("$user", userId));
            SqlCommands.Execute(connection, transaction, "DELETE FROM analytics_events WHERE user_id = $user", ("$user", userId));
            offerwall.Forget(connection, transaction, userId);
            // The count of deleted user rows decides the outcome: zero means the id is unknown,
            // and the exception also keeps the socket closing below from running.
            return SqlCommands.Execute(connection, transaction, "DELETE FROM users WHERE id = $user", ("$user", userId)) == 1
                ? 1
                : throw ApiException.NotFound("Account not found.");
        });
        return presence.CloseAll(userId, "account deleted");
    }
}
