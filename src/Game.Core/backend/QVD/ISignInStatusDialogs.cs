namespace Common;

/// <summary>The game's factory of the Apple and Facebook sign-in status dialogs; a name is null while its template is missing.</summary>
public interface ISignInStatusDialogs
{
    string? AppleStatusDialogName { get; }

    string? FacebookStatusDialogName { get; }

    void InstantiateSignInWithAppleStatusDialog(LoginStatus status);

    void InstantiateSignInWithFacebookDialog(LoginStatus status);
}
