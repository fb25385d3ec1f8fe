/*
 * Keeps at most one live status dialog per provider, so successive statuses, such as signing in
 * and then success, change the page of the same dialog.
 */
namespace Game.App;

/// <summary>Makes each sign-in status dialog on first use and reuses it until it is closed (closing destroys it).</summary>
public sealed class SignInStatusDialogs(Runtime runtime) : ISignInStatusDialogs
{
    private SignInWithAppleStatusDialogsController? _apple;
    private SignInWithFacebookDialogsController? _facebook;

    public string? AppleStatusDialogName => SignInWithAppleStatusDialogsController.ObjectName;

    public string? FacebookStatusDialogName => SignInWithFacebookDialogsController.ObjectName;

    /// <summary>
    /// A closed dialog leaves its old reference in the field, so the destroyed check turns it into
    /// null here, and the next status then builds a new dialog.
    /// </summary>
    public SignInWithAppleStatusDialogsController? Apple => _apple is { IsDestroyed: false } kept ? kept : null;

    public SignInWithFacebookDialogsController? Facebook => _facebook is { IsDestroyed: false } kept ? kept : null;

    public void InstantiateSignInWithAppleStatusDialog(LoginStatus status) =>
        (Apple ?? (_apple = SignInWithAppleStatusDialogsController.Create(runtime))).OpenDialog(status);

    public void InstantiateSignInWithFacebookDialog(LoginStatus status) =>
        (Facebook ?? (_facebook = SignInWithFacebookDialogsController.Create(runtime))).OpenDialog(status);
}
