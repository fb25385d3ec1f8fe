/*
 * Attaches Facebook and Apple identities to the player's account, detaches Facebook again, and
 * moves the player between accounts. The TryLink methods share SignInOrSwitch, which saves,
 * attempts a sign-in that may turn into a link, and reloads only if a session for another sign-in
 * came back. The Link methods go straight to LinkToCurrentAccount, which needs a client and
 * session already on the handler's connection. AuthStatus is LOGGING while a switch or log-out is
 * under way and goes back to NONE at its end. AuthType and the linked list, kept by the other half
 * of the class, change only after the server call they depend on.
 */
using Engine.Threading;
using Nakama;

namespace OstraNakama;

public partial class NakamaAuthenticator
{
    public const string CHANGE_ACCOUNT_EVENT = "change_account";

    /// <summary>Signs in with a Facebook identity: links it to this account when the server does not know it, otherwise saves,
    /// switches to the account that owns it and reloads. True when the player ends up signed in with it.</summary>
    public async Task<bool> TryLinkFacebook(string? accessToken, bool importFriends = true)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            Log.Error("Cannot Link Facebook. Access token is invalid");
            return false;
        }
        // SignInOrSwitch casts the handler and uses its client without checking them, so this test
        // must come before it.
        if (!IsClientSetup())
        {
            Log.Error("Cannot Link Facebook. Nakama Connection not set. Internet connection: " + (CloudServiceHandler.Existing?.OnlineStatus ?? CloudServiceHandler.OnlineState.UNKNOWN));
            return false;
        }
        Log.Info("Trying to link with Facebook");
        // With tryLink set, a sign-in refused by the server becomes an attempt to link the
        // identity to the current account.
        return await SignInOrSwitch(AuthTypes.FACEBOOK, client => AuthenticateWithFacebook(client, accessToken, importFriends, tryLink: true));
    }

    /// <summary>Signs in with an Apple identity, linking it or switching to its account as <see cref="TryLinkFacebook"/> does.</summary>
    public async Task<bool> TryLinkApple(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            Log.Error("Cannot Link Apple. Token is missing");
            return false;
        }
        if (!IsClientSetup())
        {
            Log.Error("Cannot Link Apple. Nakama Connection not set");
            return false;
        }
        Log.Info("Trying to Link with Apple");
        return await SignInOrSwitch(AuthTypes.APPLE, client => AuthenticateWithApple(client, token, tryLink: true));
    }

    /// <summary>Links a Facebook identity to the account of the current session.</summary>
    public Task<bool> LinkFacebook(string? accessToken, bool importFriends = true) =>
        string.IsNullOrEmpty(accessToken)
            ? Refuse("Cannot Link Facebook. Access token is invalid")
            : LinkToCurrentAccount(AuthTypes.FACEBOOK, "Facebook", (client, session) => client.LinkFacebookAsync(session, accessToken, importFriends));

    /// <summary>Links an Apple identity to the account of the current session.</summary>
    public Task<bool> LinkApple(string? token) =>
        string.IsNullOrEmpty(token)
            ? Refuse("Cannot Link Apple. Token is missing")
            : LinkToCurrentAccount(AuthTypes.APPLE, "Apple", (client, session) => client.LinkAppleAsync(session, token));

    /// <summary>Starts the removal of the Facebook identity from the current account and returns at once.</summary>
    public void UnlinkFacebook(string? accessToken) => UnlinkFacebookAsync(accessToken).Forget("the Facebook unlink");

    /// <summary>
    /// Saves before the switch and reloads after it.
    /// </summary>
    public Task LogOutOfThirdPartyServiceAsync() => LogOutOfThirdPartyServiceAsync(true);

    /// <summary>Switches back to this device's own account; with <paramref name="saveAndReload"/> it saves first and reloads after.</summary>
    public async Task LogOutOfThirdPartyServiceAsync(bool saveAndReload)
    {
        if (!IsClientSetup() || CloudServiceHandler.Existing is not NakamaHandler handler)
            return;
        // Read before the new session is handed over, so Reload gets the id of the account being
        // left.
        var previousUserId = handler.GetUserId();
        // SaveAndWaitIdle sets LOGGING itself; the branch without a save has to set it here.
        if (saveAndReload)
            await SaveAndWaitIdle(handler);
        else
            AuthStatus = AuthStatus.LOGGING;
        // Comes before the local changes: if the device sign-in throws, the stored kind and its
        // login data stay as they were.
        var session = await AuthenticateWithDevice(handler.Connection.Client!);
        // Must run before AuthType changes, because AuthType is the key. With FACEBOOK current
        // this drops the Facebook token; one line later it would look for a DEVICE entry and leave
        // the token in memory.
        RemoveLoginData(AuthType);
        AuthType = AuthTypes.DEVICE;
        await handler.RefreshSessionAsync(session);
        if (saveAndReload)
        {
            await Reload(previousUserId);
            SendChangeAccount(handler);
        }
        AuthStatus = AuthStatus.NONE;
        Log.Info("Logged out of third party service");
    }

    /// <summary>Reads every cloud record again from the account now current; the data manager then restarts the game.</summary>
    protected virtual async Task Reload(string? currUserId)
    {
        // The argument is the id of the account just left, not the new one; this version ignores
        // it, and an override can use it. Without a cloud service nothing is reloaded.
        if (CloudServiceHandler.Existing?.CloudIOService is { } cloud)
            await cloud.ReloadDataAsync();
    }

    /// <summary>
    /// Reads three outcomes from signIn: (null, false) is a failure, (null, true) means the
    /// identity was linked to the current account, and (session, true) means the identity already
    /// has an account to switch to.
    /// </summary>
    private async Task<bool> SignInOrSwitch(AuthTypes kind, Func<IClient, Task<(ISession? Session, bool Success)>> signIn)
    {
        var handler = (NakamaHandler)CloudServiceHandler.Existing!;
        var previousUserId = handler.GetUserId();
        // Progress is saved while the old account's session is still current; saving after the
        // switch would come too late for that account.
        await SaveAndWaitIdle(handler);
        var (session, success) = await signIn(handler.Connection.Client!);
        if (!success)
        {
            AuthStatus = AuthStatus.NONE;
            return false;
        }
        // The account has not changed, so there is no session to adopt and nothing to reload.
        if (session is null)
        {
            // AuthenticateWithFacebook runs these callbacks only when its sign-in succeeds, so a
            // link that took its place has to run them here.
            if (kind == AuthTypes.FACEBOOK)
                RunFacebookConnectCallbacks();
            AuthStatus = AuthStatus.NONE;
            return true;
        }
        if (!await handler.RefreshSessionAsync(session))
        {
            AuthStatus = AuthStatus.NONE;
            return false;
        }
        // Recorded only after the handler took the session, so a failed switch leaves the stored
        // kind alone.
        SetAndAddLinkedAuthType(kind);
        await Reload(previousUserId);
        SendChangeAccount(handler);
        AuthStatus = AuthStatus.NONE;
        return true;
    }

    private async Task SaveAndWaitIdle(NakamaHandler handler)
    {
        if (handler.CloudIOService is not { } cloud)
        {
            AuthStatus = AuthStatus.LOGGING;
            return;
        }
        await cloud.SaveAllDataAsync(false, false);
        AuthStatus = AuthStatus.LOGGING;
        // The save call may return while writing goes on, so IsSaving is polled once a frame until
        // it turns false.
        while (cloud.IsSaving())
            await FrameWait.NextFrame(Runtime);
    }

    /// <summary>
    /// Turns every failure, a missing client or session included, into a logged error and false, so
    /// callers need no catch of their own.
    /// </summary>
    private async Task<bool> LinkToCurrentAccount(AuthTypes kind, string provider, Func<IClient, ISession, Task> link)
    {
        try
        {
            var connection = ((NakamaHandler)CloudServiceHandler.Existing!).Connection;
            var client = connection.Client ?? throw new InvalidOperationException("No game-server client.");
            var session = connection.Session ?? throw new InvalidOperationException("No session.");
            await link(client, session);
            // Follows the server call, so a refused link is not remembered as linked.
            SetAndAddLinkedAuthType(kind);
            // Reads the account again so that the connection's copy reflects the new link.
            connection.Account = await client.GetAccountAsync(session);
            Log.Info("Successfully linked " + provider + " authentication to existing player account");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("Error authenticating with " + provider + ": {0}", exception.Message));
            return false;
        }
    }

    private async Task UnlinkFacebookAsync(string? accessToken)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            Log.Error("Cannot authenticate Facebook. Access token is invalid");
            return;
        }
        if (!IsClientSetup())
        {
            Log.Error("Cannot Unlink Facebook. Nakama Connection not set");
            return;
        }
        try
        {
            var connection = ((NakamaHandler)CloudServiceHandler.Existing!).Connection;
            await connection.Client!.UnlinkFacebookAsync(connection.Session!, accessToken);
            // Reached only if the server accepted the removal; later start-ups then use the device
            // sign-in.
            AuthType = AuthTypes.DEVICE;
            connection.Account = await connection.Client.GetAccountAsync(connection.Session!);
            Log.Info("Successfully unlinked Facebook authentication to existing player account");
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("Error unlinking with Facebook: {0}", exception.Message));
        }
    }

    private void RunFacebookConnectCallbacks()
    {
        // Iterates over a copy, because a callback may add or remove listeners, and changing the
        // list during the loop would throw.
        foreach (var callback in _onFacebookConnectAction.ToList())
            callback();
    }

    /// <summary>
    /// Call it after the session switch, since id and name come from the handler's current state:
    /// id 42 and name ann give "42_ann".
    /// </summary>
    private static void SendChangeAccount(NakamaHandler handler) =>
        AnalyticsManager.Existing?.SendSyncId(CHANGE_ACCOUNT_EVENT, $"{handler.GetUserId()}_{handler.GetUsername()}");

    /// <summary>
    /// Gives the expression-bodied Link methods a finished false result with the reason logged.
    /// </summary>
    private static Task<bool> Refuse(string message)
    {
        Log.Error(message);
        return Task.FromResult(false);
    }
}
