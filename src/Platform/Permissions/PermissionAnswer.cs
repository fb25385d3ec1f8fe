namespace Platform.Permissions;

/// <summary>The player's answer to a permission prompt.</summary>
public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}
