/*
 * Passes the context's user id to AccountDeletion and ignores the payload, so the caller cannot
 * name another account; without a user id it throws before anything is deleted.
 */
using GameServer.Http;
using GameServer.Rpc;

namespace GameServer.Accounts;

/// <summary>The "delete_account" call: removes the caller's account, as DELETE /v2/account does.</summary>
public sealed class DeleteAccountRpc(AccountDeletion deletion) : IRpcHandler
{
    public const string Id = "delete_account";

    public async Task<string> InvokeAsync(RpcContext context, string payload, CancellationToken cancellationToken)
    {
        await deletion.DeleteAsync(context.UserId ?? throw ApiException.InvalidArgument("Deleting an account needs the player's session."));
        return """{"success":true}""";
    }
}
