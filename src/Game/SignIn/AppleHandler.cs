/*
 * Connects Apple sign-in to the game server's authenticator. Its state lies in three places: the
 * Apple user ID in the progression store, the identity token in protected storage, and the flags
 * here. Initialize takes effect once and either checks the remembered ID or, without one, tries a
 * quick login. A player's request ends in TryAuthenticate, which asks the authenticator to link
 * the token. Sign-out and revocation share OnCredentialsRevoked, which clears all three places
 * through Forget.
 */
using Engine.Logging;
using Engine.Threading;
using Game.Backend;
using OstraNakama;
using Platform.SignIn;

namespace Game.App;

/// <summary>The Apple sign-in glue: at start it checks the remembered Apple ID and hands its identity token to the game server;
/// the player's sign-in links the identity to the account (or switches to the account that owns it); a revoked sign-in forgets
/// the identity and its tokens. Each outcome opens the Apple status dialog. The identity token is kept in protected storage only.</summary>
public sealed class AppleHandler : SocialSignInGlue
{
    public const string LOG_CODE = "<color=#FFBF00>[AppleHandler] </color>";
    public const string APPLE_TOKEN_KEY = QVDNakamaAuthenticator.APPLE_TOKEN_KEY;
    public const string APPLE_USER_ID_KEY = "APPLE_USER_ID_KEY";

    /// <summary>
    /// True until Initialize has made its check; OnCredentialsRevoked reads it to tell a revocation
    /// found at start from a later logout.
    /// </summary>
    private bool _isInitialStatusCheck = true;
    private bool _isInitialized;

    public static AppleHandler? Instance => Runtime.CurrentOrNull?.Singletons.Get<AppleHandler>();

    public bool IsPlatformSupported => SignIn is not null;

    public bool IsSignedIn { get; private set; }

    /// <summary>
    /// True while the start check or a sign-in runs. Every return path after it is set also clears
    /// it, and a new early return must do the same.
    /// </summary>
    public bool IsAuthenticating { get; private set; }

    /// <summary>
    /// A plain delegate property: assigning replaces the earlier listeners, while += adds to them.
    /// </summary>
    public Action? OnLoginStatusChanged { get; set; }

    private AppleSignIn? SignIn => Runtime.Singletons.Get<AppleSignIn>();

    private Platform.Credentials.ICredentialStore Credentials => ProtectedStorage.For(Runtime);

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        OnLoginStatusChanged = null;
    }

    public void Initialize()
    {
        if (_isInitialized)
            return;
        if (IsPlatformSupported)
            CheckAtStart();
        else
            IsAuthenticating = false;
        // CheckAtStart is synchronous, so a revocation raised during it still sees the flag as
        // true; from here on one counts as a logout.
        _isInitialStatusCheck = false;
        _isInitialized = true;
    }

    /// <summary>The player's request to sign in with Apple.</summary>
    public void SignInWithApple() => SignInWithAppleAsync().Forget("the Apple sign-in");

    /// <summary>Apple reports the credentials revoked (the player signed out of the stand-in).</summary>
    public void OnCredentialsRevoked()
    {
        // Runs before the dialog opens, so IsSignedIn is already false by then.
        Forget();
        if (_isInitialStatusCheck)
        {
            Log.Info(LOG_CODE + "Revoked due to external reason");
            Dialogs?.InstantiateSignInWithAppleStatusDialog(LoginStatus.Revoked);
        }
        else
        {
            Log.Info(LOG_CODE + "Revoked due to Logout");
            Dialogs?.InstantiateSignInWithAppleStatusDialog(LoginStatus.LogoutSuccess);
        }
        IsAuthenticating = false;
    }

    /// <summary>The sign-out confirmation: the stand-in signs out, which Apple reports as revoked credentials.</summary>
    public void SignOut()
    {
        // OnCredentialsRevoked is called directly, so the ID and tokens are forgotten even when no
        // Apple service is registered.
        SignIn?.SignOut();
        OnCredentialsRevoked();
    }

    private void CheckAtStart()
    {
        // With no progression store this is null, which leads to the quick login just as an empty
        // ID does.
        var remembered = ProgressionHandler.Existing?.GetString(APPLE_USER_ID_KEY, "");
        if (string.IsNullOrEmpty(remembered))
        {
            AttemptQuickLogin();
            return;
        }
        IsAuthenticating = true;
        // Three things must hold: a signed-in Apple player, the same ID as remembered, and a
        // current token. With "A" remembered and "B" signed in on the device, the check fails and
        // is treated as a revocation.
        if (SignIn is not { IsSignedIn: true } signIn || signIn.PlayerId != remembered || signIn.CurrentToken() is not { } token)
        {
            Forget();
            Log.Info(LOG_CODE + "Revoked due to external reason");
            Dialogs?.InstantiateSignInWithAppleStatusDialog(LoginStatus.Revoked);
            // Forget raises no event itself, so the listeners are told here.
            OnLoginStatusChanged?.Invoke();
            IsAuthenticating = false;
            return;
        }
        IsSignedIn = true;
        // Replaces the stored token with the current one; SignInWithAppleAsync reads it back when
        // the player is already signed in.
        Credentials.Put(APPLE_TOKEN_KEY, token);
        if (Auth is { } auth)
        {
            Log.Info(LOG_CODE + "Credentials authorized and token is set");
            // Only the token is handed over here; AttemptQuickLogin also switches AuthType.
            auth.SetLoginData(AuthTypes.APPLE, token);
        }
        OnLoginStatusChanged?.Invoke();
        IsAuthenticating = false;
    }

    /// <summary>An Apple ID already signed in on the device signs in silently and becomes the game server's sign-in kind.</summary>
    private void AttemptQuickLogin()
    {
        if (SignIn is not { IsSignedIn: true } signIn || signIn.CurrentToken() is not { } token)
        {
            IsSignedIn = false;
            IsAuthenticating = false;
            Log.Info(LOG_CODE + "SignInWithAppleHandler.AttemptQuickLogin: Unable to log in");
            return;
        }
        // Remembering the ID makes the next start take the checking path in CheckAtStart instead
        // of this one.
        ProgressionHandler.Existing?.SetString(APPLE_USER_ID_KEY, signIn.PlayerId!);
        if (Auth is { } auth)
        {
            Credentials.Put(APPLE_TOKEN_KEY, token);
            Log.Info(LOG_CODE + "Logging into Apple from AttemptQuickLogin");
            auth.SetLoginData(AuthTypes.APPLE, token);
            auth.AuthType = AuthTypes.APPLE;
        }
        IsSignedIn = true;
        IsAuthenticating = false;
    }

    private async Task SignInWithAppleAsync()
    {
        if (SignIn is not { } signIn)
        {
            Log.Warning(LOG_CODE + "SignInWithAppleHandler.SignInWithApple: Invalid auth instance!");
            return;
        }
        IsAuthenticating = true;
        Dialogs?.InstantiateSignInWithAppleStatusDialog(LoginStatus.LoggingIn);
        // An Apple player already in use links again with the stored token and sees no new Apple
        // prompt; if that token is missing, TryAuthenticate reports a failed login.
        if (IsSignedIn && IsThirdPartyAuth())
        {
            await TryAuthenticate(Credentials.Get(APPLE_TOKEN_KEY));
            return;
        }
        var outcome = await signIn.SignInAsync();
        // Approval alone is not enough: an approved outcome without a token also ends as a failed
        // login.
        if (outcome != SignInOutcome.Approved || signIn.CurrentToken() is not { } token)
        {
            Dialogs?.InstantiateSignInWithAppleStatusDialog(LoginStatus.LoginFail);
            IsSignedIn = false;
            IsAuthenticating = false;
            OnLoginStatusChanged?.Invoke();
            Log.Error(LOG_CODE + "SignInWithAppleHandler.SignInWithApple: Sign in with Apple failed: " + outcome);
            return;
        }
        ProgressionHandler.Existing?.SetString(APPLE_USER_ID_KEY, signIn.PlayerId!);
        if (Auth is null)
        {
            IsSignedIn = false;
            IsAuthenticating = false;
            return;
        }
        Log.Info(LOG_CODE + "Attempting to link to Apple from SignInWithApple");
        Credentials.Put(APPLE_TOKEN_KEY, token);
        await TryAuthenticate(token);
    }

    /// <summary>
    /// The last step of a sign-in. The result of TryLinkApple decides both the dialog and
    /// IsSignedIn, and the listeners are called last so that they read the final flags.
    /// </summary>
    private async Task TryAuthenticate(string? token)
    {
        if (string.IsNullOrEmpty(token) || Auth is not { } auth)
        {
            Dialogs?.InstantiateSignInWithAppleStatusDialog(LoginStatus.LoginFail);
            IsAuthenticating = false;
            OnLoginStatusChanged?.Invoke();
            return;
        }
        var linked = await auth.TryLinkApple(token);
        Dialogs?.InstantiateSignInWithAppleStatusDialog(linked ? LoginStatus.LoginSuccess : LoginStatus.LoginFail);
        IsSignedIn = linked;
        IsAuthenticating = false;
        OnLoginStatusChanged?.Invoke();
    }

    /// <summary>Forgets the Apple ID, its identity token and the stored session token.</summary>
    private void Forget()
    {
        // Without a progression store this removal is skipped, but the protected tokens still go.
        ProgressionHandler.Existing?.Remove(APPLE_USER_ID_KEY);
        Credentials.Remove(APPLE_TOKEN_KEY);
        Credentials.Remove(ProtectedStorage.AuthTokenKey);
        IsSignedIn = false;
    }
}
