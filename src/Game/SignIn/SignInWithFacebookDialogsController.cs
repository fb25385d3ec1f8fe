namespace Game.App;

/// <summary>The Facebook status dialog: success and logged-out cannot be dismissed with the close cross, only with Continue.</summary>
public sealed class SignInWithFacebookDialogsController : SignInWithStatusDialogsController
{
    public const string ObjectName = "SignInWithFacebookStatusDialog";

    protected override string Provider => "Facebook";

    public static SignInWithFacebookDialogsController Create(Runtime runtime) => Build<SignInWithFacebookDialogsController>(runtime, ObjectName, "Facebook");

    protected override bool CanCloseWith(LoginStatus status) => status is not (LoginStatus.LoginSuccess or LoginStatus.LogoutSuccess);

    public override void RetryLogin()
    {
        DestroyDialog(false);
        FacebookHandler.Instance?.HandleLogin();
    }

    protected override void OnSignoutClick()
    {
        DestroyDialog(false);
        FacebookHandler.Instance?.HandleLogout();
    }

    /// <summary>The Facebook sign-out has already switched accounts when this page shows.</summary>
    public override void OnLogoutSuccess() => CloseDialog();
}
