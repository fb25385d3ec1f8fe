using Common;
using Engine.Threading;

namespace OstraNakama;

public partial class NakamaAuthenticator
{
    public const string DELETE_ACCOUNT_RPC = "delete_account";
    public const string DELETE_STATUS_KEY = "AccountDeletionStatus";
    public const int DELETE_STATUS_SUCCESS = 2;

    /// <summary>Starts the deletion of the server account and returns at once; success signs out and stores the status 2.</summary>
    public void DeleteAccount() => DeleteAccountAsync().Forget("the account deletion");

    private async Task DeleteAccountAsync()
    {
        if (CloudServiceHandler.Existing is not NakamaHandler handler)
        {
            Log.Error("Error deleting account: no game-server connection");
            return;
        }
        try
        {
            await handler.HandleRefreshExpirationAsync();
            await handler.RpcAsync(CloudServiceHandler.RpcSignature.SESSION, DELETE_ACCOUNT_RPC, null);
            handler.Logout();
            OnDeleteAccount();
            ProgressionHandler.Existing?.SetInt(DELETE_STATUS_KEY, DELETE_STATUS_SUCCESS);
            Log.Info("Deleted account");
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("Error deleting account: {0}", exception.Message));
        }
    }

    /// <summary>Runs after the server deleted the account.</summary>
    protected virtual void OnDeleteAccount()
    {
    }
}
