namespace Common;

/// <summary>The pages of the social sign-in status dialogs.</summary>
public enum LoginStatus
{
    LoggingIn = 0,
    LoginSuccess = 1,
    LoginFail = 2,
    LogoutSuccess = 3,
    Revoked = 4,
    SignOut = 5,
}
