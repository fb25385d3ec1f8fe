namespace Common;

/// <summary>What the sign-in service is doing; other work holds back while it is not NONE.</summary>
public enum AuthStatus
{
    NONE = 0,
    LOGGING = 1,
    DELETING = 2,
}
