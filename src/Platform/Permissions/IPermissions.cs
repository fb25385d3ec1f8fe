namespace Platform.Permissions;

/// <summary>The device's permissions: whether one is granted, and a request that prompts the player unless the answer is
/// already known.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    Task<PermissionAnswer> RequestAsync(string permission);
}
