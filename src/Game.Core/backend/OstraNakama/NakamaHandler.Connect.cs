/*
 * Takes the game from a client to a signed-in, initialised state. TryConnect gets a session, from
 * stored tokens or through the authenticator, and CompleteConnection refreshes it, connects the
 * optional socket, reads the account and fills the shared connection. Whatever the result, the
 * attempt ends in SetInitStatus, which sets the online status, runs the data manager's load and
 * marks the handler initialised. A null session means offline, while a failed socket or account
 * read does not. Tokens are written back to the credential store along the way for the next
 * restore.
 */
using Nakama;

namespace OstraNakama;

public partial class NakamaHandler
{
    /// <summary>
    /// A restored session that would expire within this time is refreshed before use.
    /// </summary>
    private static readonly TimeSpan RestoreRefreshWindow = TimeSpan.FromHours(24);
    private const int SocketConnectTimeoutSeconds = 30;
    private const string SocketLanguageTag = "en";

    /// <summary>The connection attempt: restore or sign in, refresh, connect the socket (none on a reconnection after an offline start),
    /// read the account. Any failure ends it initialised and offline.</summary>
    public async Task TryConnect(IClient client, ISocket? socket, bool doTryRefresh)
    {
        try
        {
            var session = await RestoreOrSignIn(client, doTryRefresh);
            if (session is null)
            {
                await SetInitStatus(false);
                return;
            }
            await CompleteConnection(client, socket, session);
        }
        catch (Exception exception)
        {
            // Catches what the steps below let through, such as a refresh that fails for a reason
            // other than a refused session.
            Log.Error("Connection attempt failed: " + exception.Message);
            await SetInitStatus(false);
        }
    }

    private async Task<ISession?> RestoreOrSignIn(IClient client, bool doTryRefresh)
    {
        var authToken = Credentials.Get(ProtectedStorage.AuthTokenKey);
        var refreshToken = Credentials.Get(ProtectedStorage.RefreshTokenKey);
        // Login data lives in memory only, so after a restart a stored FACEBOOK kind finds none
        // here. The stored tokens are then passed over in favour of a full sign-in, which fetches
        // the social credential again.
        if (_authenticator is not null && StoredAuthType is not (Common.AuthTypes.NONE or Common.AuthTypes.DEVICE)
            && string.IsNullOrEmpty(_authenticator.GetLoginData()))
        {
            doTryRefresh = false;
            Log.Info("Do not attempt refresh for AuthType " + StoredAuthType + " because the login data is null or empty.");
        }
        // A first run has no auth token and signs in even when a refresh is allowed.
        return doTryRefresh && !string.IsNullOrEmpty(authToken)
            ? await RestoreSession(client, authToken, refreshToken)
            : await SignIn(client);
    }

    /// <summary>
    /// Null tells TryConnect to end offline. A full sign-in is tried only when the server refuses
    /// the refresh, not when it cannot be reached.
    /// </summary>
    private async Task<ISession?> RestoreSession(IClient client, string authToken, string? refreshToken)
    {
        ISession? session;
        try
        {
            session = Session.Restore(authToken, refreshToken);
        }
        catch (Exception exception)
        {
            Log.Error("Could not RESTORE session. Error: " + exception.Message);
            Log.Report(LOG_CODE + " Could not RESTORE session, defaulting status to offline", exception);
            return null;
        }
        if (session is null)
        {
            Log.Error("Could not RESTORE session");
            return null;
        }
        Log.Info("Successfully restored session");
        // Asks whether the token will have expired 24 hours from now: one with 30 hours left is
        // returned as it is, one with 10 hours left is refreshed.
        if (!session.HasExpired(Runtime.Clock.UtcNow + RestoreRefreshWindow))
            return session;

        try
        {
            session = await client.SessionRefreshAsync(session);
            if (session is null)
            {
                Log.Error("Could not REFRESH session");
                return null;
            }
            Log.Info("Refresh session that was about to expire. AuthType was " + StoredAuthType);
        }
        catch (ApiResponseException)
        {
            // The server answered and refused the refresh, so the stored session is of no more
            // use; a new sign-in replaces it.
            session = await SignIn(client);
            if (session is null)
                return null;
        }
        catch (Exception exception)
        {
            Log.Warning("An error occurred reaching Nakama, defaulting status to offline; message: " + exception.Message);
            Log.Report(LOG_CODE + " An error occurred REFRESHING Nakama, defaulting status to offline", exception);
            return null;
        }
        // Stores the auth token only; CompleteConnection stores the refresh token after its own
        // refresh.
        Credentials.Put(ProtectedStorage.AuthTokenKey, session.AuthToken);
        return session;
    }

    /// <summary>Refreshes the session; when the server no longer knows it (its data was made anew), signs this device in again.</summary>
    private async Task<ISession> RefreshOrSignInAgain(IClient client, ISession session)
    {
        try
        {
            return await client.SessionRefreshAsync(session);
        }
        catch (ApiResponseException refused) when (refused.GrpcStatusCode == RefusedSessionRetry.UnauthenticatedCode)
        {
            Log.Warning("The server refused the stored session (" + refused.Message + "); signing in again");
            return await SignIn(client) ?? throw new InvalidOperationException("signing in again after a refused session failed");
        }
    }

    /// <summary>
    /// Yields null both when there is no authenticator and when the sign-in throws, so callers only
    /// have to test for null.
    /// </summary>
    private async Task<ISession?> SignIn(IClient client)
    {
        try
        {
            var session = _authenticator is null ? null : await _authenticator.NakamaAuthenticateAsync(client, Common.AuthTypes.NONE);
            // Ends the LOGGING status the authenticator set. If the sign-in throws instead,
            // SetInitStatus does this at the end of the attempt.
            if (_authenticator is not null)
                _authenticator.AuthStatus = Common.AuthStatus.NONE;
            if (session is null)
            {
                Log.Error("Could not CREATE session");
                return null;
            }
            Credentials.Put(ProtectedStorage.AuthTokenKey, session.AuthToken);
            Credentials.Put(ProtectedStorage.RefreshTokenKey, session.RefreshToken);
            return session;
        }
        catch (Exception exception)
        {
            Log.Warning("An error occurred reaching Nakama, defaulting status to offline; message: " + exception.Message);
            Log.Report(LOG_CODE + " An error occurred REACHING Nakama, defaulting status to offline", exception);
            return null;
        }
    }

    private async Task CompleteConnection(IClient client, ISocket? socket, ISession session)
    {
        // Runs for restored and new sessions alike, so the steps below work with a session the
        // server has just accepted.
        session = await RefreshOrSignInAgain(client, session);
        Credentials.Put(ProtectedStorage.RefreshTokenKey, session.RefreshToken);
        if (HiroManager.Existing is { } hiro)
            await hiro.InitHiro(_keyReference, session, RenewRefusedSession);
        if (socket is not null)
            await ConnectSocket(socket, session);

        // A failed read leaves the account null and the attempt goes on; OnConnectionReachedAsync
        // connects again when it finds no account.
        IApiAccount? account = null;
        try
        {
            account = await client.GetAccountAsync(session);
        }
        catch (Exception exception)
        {
            Log.Error("Error getting user account: " + exception.Message);
        }
        // Both names are read before StoreMissingNames fills the gaps. With nothing stored and
        // "ann" on the server, SendPendingNameChange is not handed "ann" as if it had been chosen
        // on this device.
        var storedUsername = StoredText(USERNAME_KEY);
        var storedDisplayName = StoredText(DISPLAY_NAME_KEY);
        // Must precede SetInitStatus, whose load may need the session. A null socket here replaces
        // one kept earlier.
        _connection.Init(client, socket, account, session);
        StoreMissingNames(account);
        await SetInitStatus(true);
        await SendPendingNameChange(storedUsername, storedDisplayName);
    }

    /// <summary>A socket that cannot connect is logged; the session still serves storage, boards and remote calls. The connect is
    /// awaited I/O like a request, so frames (and the start-up's time-outs) wait for it rather than run past it.</summary>
    private static async Task ConnectSocket(ISocket socket, ISession session)
    {
        try
        {
            await Engine.Threading.TaskExtensions.TrackedOffMainThread(() => socket.ConnectAsync(session, appearOnline: true, SocketConnectTimeoutSeconds, SocketLanguageTag));
        }
        catch (Exception exception)
        {
            // Swallowed on purpose: passed on, it would reach TryConnect and turn a usable session
            // into an offline start.
            Log.Error("Error connecting socket: " + exception.Message);
        }
    }

    /// <summary>
    /// Fills only blank names, so a name already stored on the device wins over the server's.
    /// </summary>
    private void StoreMissingNames(IApiAccount? account)
    {
        var progression = Common.ProgressionHandler.Existing;
        if (account?.User is not { } user || progression is null)
            return;
        if (string.IsNullOrEmpty(progression.GetString(USERNAME_KEY, "")))
            progression.SetString(USERNAME_KEY, user.Username);
        if (string.IsNullOrEmpty(progression.GetString(DISPLAY_NAME_KEY, "")))
            progression.SetString(DISPLAY_NAME_KEY, _connection.UseDisplayNameForUI ? user.DisplayName : user.Username);
    }

    /// <summary>Ends a connection attempt: status, the start-up load, then initialised.</summary>
    public async Task SetInitStatus(bool success)
    {
        if (_authenticator is not null)
            _authenticator.AuthStatus = Common.AuthStatus.NONE;
        // Set before the load, so the data manager sees the result of the attempt.
        OnlineStatus = success ? OnlineState.ONLINE : OnlineState.OFFLINE;
        // If the load throws, the handler still becomes initialised, and code waiting for that is
        // not held up; the exception goes on to the caller.
        try
        {
            if (_dataManager is not null)
                await _dataManager.Init();
        }
        finally
        {
            _initializing = false;
            SetInitialized(true);
        }
        Log.Info("Initialized with OnlineStatus: " + OnlineStatus + ". Total INIT time: " + (Runtime.Time.Time - _operationStartTime) + "s");
    }
}
