/*
 * Keeps the player's session and account up to date and answers who is signed in.
 * RefreshSessionAsync is the common step: re-authentication, the renewal after a refused call and
 * a finished name change pass through it. _connection holds the session and account, the
 * credential store the tokens, and the progression store the names shown while no account is
 * connected. HandleRefreshExpirationAsync guards itself with _initializing and a lock that a
 * routine releases later.
 */
using System.Collections;
using Engine.Routines;
using Nakama;

namespace OstraNakama;

public partial class NakamaHandler
{
    public const string USERNAME_KEY = "NakamaUsername";
    public const string DISPLAY_NAME_KEY = "NakamaDisplayName";
    public const string TRY_CHANGE_NAME_KEY = "TryChangeNakamaName";

    private const float ReauthenticationLockSeconds = 60;
    /// <summary>
    /// Added to the current time before the expiry test: a refresh token that ends in 40 seconds
    /// already counts as expired, one that ends in 90 does not.
    /// </summary>
    private static readonly TimeSpan RefreshExpiryMargin = TimeSpan.FromSeconds(60);

    /// <summary>Takes the given session, or refreshes the current one, then stores its tokens and reads its account.</summary>
    public override async Task<bool> RefreshSessionAsync(ISession? newSession)
    {
        var client = _connection.Client;
        if (newSession is not null)
        {
            // The session is adopted before anything is verified, so it stays in place even when a
            // later step returns false.
            _connection.Session = newSession;
        }
        else if (client is not null && _connection.Session is { } current)
        {
            try
            {
                // A failed refresh throws before the assignment, so the old session stays current.
                _connection.Session = await client.SessionRefreshAsync(current);
            }
            catch (Exception exception)
            {
                Log.Error("Failed to refresh session. Message: " + exception.Message);
                return false;
            }
        }
        if (_connection.Session is not { } session || client is null)
            return false;

        // Tokens are stored before the account is read, so they are kept even if that read fails.
        Credentials.Put(ProtectedStorage.AuthTokenKey, session.AuthToken);
        Credentials.Put(ProtectedStorage.RefreshTokenKey, session.RefreshToken);
        StoreNames(_connection.Account);
        try
        {
            _connection.Account = await client.GetAccountAsync(session);
        }
        catch (Exception exception)
        {
            Log.Error("Failed to find account with refreshed session. Message: " + exception.Message);
            return false;
        }
        if (_connection.Account is null)
            return false;
        // This reload is outside the try blocks, so its exceptions reach the caller.
        if (HiroManager.Existing is { } hiro)
            await hiro.ReloadHiro(_keyReference, session);
        Log.Info(string.Format("Refreshed session. Current username: {0}, userId: {1}", _connection.Account.User?.Username, _connection.Account.User?.Id));
        return true;
    }

    /// <summary>Signs in anew when the refresh token runs out within a minute; at most one at a time, then none for a minute.</summary>
    public override async Task HandleRefreshExpirationAsync()
    {
        // No await lies between these checks and the flags set below, so of two calls on the same
        // thread only the first gets through.
        if (OnlineStatus != OnlineState.ONLINE || _connection.Session is not { } session || _connection.Client is not { } client
            || !session.HasRefreshExpired(Runtime.Clock.UtcNow + RefreshExpiryMargin) || _initializing || !Initialized
            || _lockHandleRefreshExpiration || _authenticator is null)
            return;

        var before = StoredAuthType;
        Log.Info("Reauthenticating to get new Refresh Token. AuthType before is " + before);
        _initializing = true;
        _lockHandleRefreshExpiration = true;
        SetInitialized(false);
        try
        {
            var created = await _authenticator.NakamaAuthenticateAsync(client, Common.AuthTypes.NONE);
            if (created is null)
            {
                Log.Error("Could not CREATE session with AuthType: " + before + ". AuthType is now " + StoredAuthType);
            }
            else if (!await RefreshSessionAsync(created))
            {
                Log.Error("Could not refresh session with AuthType: " + before + ". AuthType is now " + StoredAuthType);
            }
            else
            {
                // Success leaves the lock set; the routine started next drops it after 60 seconds.
                EndReauthentication();
                StartRoutine(LockHandleRefreshExpiration());
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Error("Could not CREATE session with AuthType: " + before + ". AuthType is now " + StoredAuthType + ". Message: " + exception.Message);
        }
        // Failures end here. OFFLINE makes the next call return at its first check until the
        // status is ONLINE again, so the lock can be released at once.
        OnlineStatus = OnlineState.OFFLINE;
        _lockHandleRefreshExpiration = false;
        EndReauthentication();
    }

    public bool IsReauthenticationLocked => _lockHandleRefreshExpiration;

    public IEnumerator LockHandleRefreshExpiration()
    {
        yield return new WaitForSeconds(ReauthenticationLockSeconds);
        _lockHandleRefreshExpiration = false;
    }

    /// <summary>Forgets the account and session and removes their credentials and names.</summary>
    public void Logout()
    {
        _connection.Logout();
        Credentials.Remove(ProtectedStorage.AuthTokenKey);
        Credentials.Remove(ProtectedStorage.RefreshTokenKey);
        Credentials.Remove(ProtectedStorage.DeviceIdKey);
        if (Common.ProgressionHandler.Existing is { } progression)
        {
            progression.Remove(USERNAME_KEY);
            progression.Remove(DISPLAY_NAME_KEY);
            progression.Remove(TRY_CHANGE_NAME_KEY);
        }
    }

    /// <summary>
    /// An account alone is not enough: after a failed re-authentication it may still be held while
    /// the status is OFFLINE. The getters below dereference the account only after this check.
    /// </summary>
    public bool IsConnectedToAccount() => OnlineStatus == OnlineState.ONLINE && _connection.Account is not null;

    public override string? GetUsername() =>
        IsConnectedToAccount() ? _connection.Account!.User?.Username : StoredText(USERNAME_KEY);

    public override string? GetDisplayNameForUI()
    {
        if (IsConnectedToAccount())
            return NameForUI(_connection.Account!.User);
        return StoredText(_connection.UseDisplayNameForUI ? DISPLAY_NAME_KEY : USERNAME_KEY);
    }

    /// <summary>
    /// Unlike the names, the id has no stored copy here, so it is null while disconnected.
    /// </summary>
    public override string? GetUserId() => IsConnectedToAccount() ? _connection.Account!.User?.Id : null;

    public override string? GetUserJoinDate() => IsConnectedToAccount() ? _connection.Account!.User?.CreateTime : null;

    /// <summary>
    /// Runs after success and failure alike, so Initialized becomes true either way and
    /// OnlineStatus tells them apart. The caller has already checked _authenticator for null.
    /// </summary>
    private void EndReauthentication()
    {
        _initializing = false;
        SetInitialized(true);
        _authenticator!.AuthStatus = Common.AuthStatus.NONE;
    }

    private void StoreNames(IApiAccount? account)
    {
        if (account?.User is not { } user || Common.ProgressionHandler.Existing is not { } progression)
            return;
        progression.SetString(USERNAME_KEY, user.Username);
        // Stores the name already chosen for display: with username "ann7" and an empty display
        // name, both keys get "ann7".
        progression.SetString(DISPLAY_NAME_KEY, NameForUI(user));
    }

    private string? NameForUI(IApiUser? user) =>
        _connection.UseDisplayNameForUI && !string.IsNullOrEmpty(user?.DisplayName) ? user.DisplayName : user?.Username;

    private static string? StoredText(string key) => Common.ProgressionHandler.Existing?.GetString(key, null);
}
