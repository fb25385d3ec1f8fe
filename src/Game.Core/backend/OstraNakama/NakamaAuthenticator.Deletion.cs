using Engine.Threading;

namespace OstraNakama;

public partial class NakamaAuthenticator
{
    public const string DELETE_ACCOUNT_RPC = "delete_account";

    /// <summary>How often a deletion may switch to this device's own account before it gives up.</summary>
    public const int MaxDeletionSwitches = 1;

    private bool _deleting;

    /// <summary>True after a deletion that did not reach the server, until the next one starts.</summary>
    public bool DeletionFailed { get; private set; }

    /// <summary>Starts the deletion of the server account and returns at once; success signs out and stores the status 2.
    /// A deletion already running is not started twice.</summary>
    public void DeleteAccount()
    {
        if (_deleting)
        {
            Log.Warning("The account deletion is already running");
            return;
        }
        _deleting = true;
        DeletionFailed = false;
        DeleteAccountAsync(MaxDeletionSwitches).Forget("the account deletion");
    }

    private async Task DeleteAccountAsync(int switchesLeft)
    {
        try
        {
            if (CloudServiceHandler.Existing is not NakamaHandler handler || handler.Connection.Account?.Devices?.FirstOrDefault()?.Id is not { } firstDevice)
            {
                Log.Error("Error deleting account: no account with a device is signed in");
                DeletionFailed = true;
                return;
            }
            await handler.HandleRefreshExpirationAsync();
            if (firstDevice != GetDeviceId())
            {
                if (switchesLeft <= 0)
                {
                    Log.Error("Error deleting account: could not switch to this device's own account");
                    DeletionFailed = true;
                    return;
                }
                await LogOutOfThirdPartyServiceAsync(false);
                await DeleteAccountAsync(switchesLeft - 1);
                return;
            }
            await handler.RpcAsync(CloudServiceHandler.RpcSignature.SESSION, DELETE_ACCOUNT_RPC, null);
            handler.Logout();
            OnDeleteAccount();
            if (ProgressionHandler.Existing is { } store)
                AccountDeletionProgress.Done(store);
            Log.Info("Deleted account");
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("Error deleting account: {0}", exception.Message));
            DeletionFailed = true;
        }
        finally
        {
            if (switchesLeft == MaxDeletionSwitches)
                _deleting = false;
        }
    }

    /// <summary>Runs after the server deleted the account.</summary>
    protected virtual void OnDeleteAccount()
    {
    }
}
