using OstraNakama;
using Platform.SignIn;

namespace Game.Backend;

/// <summary>The game's authenticator: social credentials from the sign-in stand-ins, and the notice when a social sign-in was lost.</summary>
public sealed class QVDNakamaAuthenticator : NakamaAuthenticator
{
    public const string APPLE_TOKEN_KEY = "APPLE_TOKEN_KEY";

    protected override string GetThirdPartyAuthToken(AuthTypes authType) => authType switch
    {
        AuthTypes.APPLE => Credentials.Get(APPLE_TOKEN_KEY) ?? "",
        AuthTypes.FACEBOOK => Runtime.Singletons.Get<FacebookSignIn>()?.CurrentToken() ?? "",
        _ => "",
    };

    /// <summary>Another account's records are coming: the classic events drop this account's local records first, so none of them
    /// reaches the other account.</summary>
    protected override Task Reload(string? currUserId)
    {
        var userId = CloudServiceHandler.Existing?.GetUserId();
        if (string.IsNullOrEmpty(currUserId) || string.IsNullOrEmpty(userId) || currUserId != userId)
            EventManager.Instance?.Restart();
        return base.Reload(currUserId);
    }

    /// <summary>Signs the Facebook stand-in out once the server account is gone.</summary>
    protected override void OnDeleteAccount() => Runtime.Singletons.Get<FacebookSignIn>()?.SignOut();

    protected override void Update()
    {
        if (_escapedAuthType == AuthTypes.NONE
            || Runtime.Singletons.Get<IMainMenuIdleState>() is not { IsMainMenuIdle: true }
            || Runtime.Singletons.Get<IPopupQueue>() is not { } queue
            || Runtime.Singletons.Get<ISignInStatusDialogs>() is not { } dialogs)
            return;
        QueueLostSignInNotice(queue, dialogs);
        _escapedAuthType = AuthTypes.NONE;
    }

    // Its own method, so that the closures over the dialogs are made only when a notice is queued.
    private void QueueLostSignInNotice(IPopupQueue queue, ISignInStatusDialogs dialogs)
    {
        var (name, open) = _escapedAuthType == AuthTypes.APPLE
            ? (dialogs.AppleStatusDialogName, (Action)(() => dialogs.InstantiateSignInWithAppleStatusDialog(LoginStatus.Revoked)))
            : (dialogs.FacebookStatusDialogName, () => dialogs.InstantiateSignInWithFacebookDialog(LoginStatus.Revoked));
        if (name is not null)
            queue.AddPopupToQueue(name, () => true, open, canOpenOverOtherPopups: false, canForceOpen: true, preventDuplicates: true);
    }
}
