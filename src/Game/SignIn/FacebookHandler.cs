/*
 * Connects Facebook sign-in to the game server's authenticator. Initialize hands over a signed-in
 * player's token and marks the check as done; a pause clears that mark and a resume runs
 * Initialize again. HandleLogin gets an approved player and passes to Link, which signs out of
 * Facebook again if the server refuses. HandleLogout leaves the account on the server first and
 * Facebook second. Without an authenticator, Link and the sign-out load the title scene.
 */
using Engine.Logging;
using Engine.Threading;
using Platform.SignIn;

namespace Game.App;

/// <summary>The Facebook sign-in glue: at start it hands a signed-in player's token to the game server; the player's sign-in links
/// the identity to the account (or switches to the account that owns it) and the sign-out goes back to this device's account.
/// Each outcome opens the Facebook status dialog.</summary>
public sealed class FacebookHandler : SocialSignInGlue
{
    public const string LOG_CODE = "<color=#77DD77>[NakamaHandler] </color>";

    private bool _completedInit;

    public static FacebookHandler? Instance => Runtime.CurrentOrNull?.Singletons.Get<FacebookHandler>();

    private FacebookSignIn? SignIn => Runtime.Singletons.Get<FacebookSignIn>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public void Initialize()
    {
        if (Auth is { } auth)
        {
            if (IsLoggedIntoFacebook() && GetCurrentAccessToken() is { } token)
            {
                Log.Info(LOG_CODE + "Signed into FB");
                Log.Info(LOG_CODE + "Doing FB login " + auth.AuthType);
                auth.SetLoginData(AuthTypes.FACEBOOK, token);
            }
            else
            {
                Log.Info(LOG_CODE + "Not signed into FB");
            }
        }
        // Set even when nobody is signed in or there is no authenticator: it says that the check
        // ran, not that it found a player.
        _completedInit = true;
    }

    /// <summary>
    /// Tells only that a Facebook service is registered; HasCompletedInit tells whether Initialize
    /// has run since the last pause.
    /// </summary>
    public bool IsInitialized() => SignIn is not null;

    public bool HasCompletedInit() => _completedInit;

    public bool IsLoggedIntoFacebook() => SignIn is { IsSignedIn: true };

    public string? GetCurrentAccessToken() => SignIn?.CurrentToken();

    /// <summary>The player's request to sign in with Facebook.</summary>
    public void HandleLogin() => HandleLoginAsync().Forget("the Facebook sign-in");

    /// <summary>The player's confirmed sign-out.</summary>
    public void HandleLogout() => HandleLogoutAsync().Forget("the Facebook sign-out");

    public void Logout() => SignIn?.SignOut();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            _completedInit = false;
        else
            Initialize();
    }

    private async Task HandleLoginAsync()
    {
        // A Facebook player already in use goes straight to linking, without a new prompt.
        if (IsLoggedIntoFacebook() && IsThirdPartyAuth())
        {
            await Link();
            return;
        }
        // A missing service counts as a failed sign-in, so it shares the path of a cancelled one.
        var outcome = SignIn is { } signIn ? await signIn.SignInAsync() : SignInOutcome.Failed;
        if (outcome == SignInOutcome.Approved)
        {
            await Link();
            return;
        }
        Log.Info("FACEBOOK> User cancelled login");
        Dialogs?.InstantiateSignInWithFacebookDialog(LoginStatus.LoginFail);
    }

    private async Task Link()
    {
        if (Auth is not { } auth)
        {
            LoadTitleScene();
            return;
        }
        Dialogs?.InstantiateSignInWithFacebookDialog(LoginStatus.LoggingIn);
        if (await auth.TryLinkFacebook(GetCurrentAccessToken(), true))
        {
            Dialogs?.InstantiateSignInWithFacebookDialog(LoginStatus.LoginSuccess);
            return;
        }
        // After this sign-out the next request prompts again instead of taking the short path in
        // HandleLoginAsync.
        Logout();
        Dialogs?.InstantiateSignInWithFacebookDialog(LoginStatus.LoginFail);
    }

    private async Task HandleLogoutAsync()
    {
        if (!IsLoggedIntoFacebook())
            return;
        Log.Info("FACEBOOK> Logging out");
        if (Auth is { } auth)
        {
            // Awaited before Logout, so the Facebook session is still there while the
            // authenticator leaves the account.
            await auth.LogOutOfThirdPartyServiceAsync();
            Dialogs?.InstantiateSignInWithFacebookDialog(LoginStatus.LogoutSuccess);
        }
        Logout();
        Log.Info("FACEBOOK> Logged out");
        if (Auth is null)
            LoadTitleScene();
    }
}
