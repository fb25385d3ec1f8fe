namespace Platform.Permissions;

/// <summary>The system's permission prompt on screen: the player allows or refuses the named permission.</summary>
public interface IPermissionPrompt
{
    Task<bool> AskAsync(string permission, CancellationToken cancellation);
}
