using Engine.Threading;

namespace Game.App;

/// <summary>The Apple status dialog: continuing from the logged-out page switches back to this device's account, then closes.</summary>
public sealed class SignInWithAppleStatusDialogsController : SignInWithStatusDialogsController
{
    public const string ObjectName = "SignInWithAppleStatusDialog";

    private bool _loggingOut;

    protected override string Provider => "Apple";

    public static SignInWithAppleStatusDialogsController Create(Runtime runtime) => Build<SignInWithAppleStatusDialogsController>(runtime, ObjectName, "Apple");

    public override void RetryLogin()
    {
        DestroyDialog(false);
        AppleHandler.Instance?.SignInWithApple();
    }

    protected override void OnSignoutClick() => AppleHandler.Instance?.SignOut();

    /// <summary>Nothing to open: the stand-in has no settings page of its own.</summary>
    public void OpenAppleSettings()
    {
    }

    public override void OnLogoutSuccess() => LogOutAndClose().Forget("the Apple sign-out");

    private async Task LogOutAndClose()
    {
        if (_loggingOut)
            return;
        _loggingOut = true;
        if (CloudServiceHandler.Existing?.AuthenticationService is { } auth)
            await auth.LogOutOfThirdPartyServiceAsync();
        if (!IsDestroyed)
            CloseDialog();
    }
}
