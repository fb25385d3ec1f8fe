using GameServer.Http;
using GameServer.Rpc;
using GameServer.Storage;

namespace GameServer.Accounts;

/// <summary>The "delete_account" call: removes the caller's account with its identities, sessions, storage objects, records, friends and event places.</summary>
public sealed class DeleteAccountRpc(Database database) : IRpcHandler
{
    public const string Id = "delete_account";

    public Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken)
    {
        var userId = context.UserId ?? throw ApiException.InvalidArgument("Deleting an account needs the player's session.");
        database.InTransaction((connection, transaction) =>
        {
            SqlCommands.Execute(connection, transaction, "DELETE FROM storage WHERE user_id = $user", ("$user", userId));
            SqlCommands.Execute(connection, transaction, "DELETE FROM leaderboard_records WHERE owner_id = $user", ("$user", userId));
            SqlCommands.Execute(connection, transaction, "DELETE FROM analytics_events WHERE user_id = $user", ("$user", userId));
            return SqlCommands.Execute(connection, transaction, "DELETE FROM users WHERE id = $user", ("$user", userId)) == 1
                ? 1
                : throw ApiException.NotFound("Account not found.");
        });
        return Task.FromResult("""{"success":true}""");
    }
}
