/*
 * Carries the address, contents and permissions of one server storage object, unchanged after
 * construction.
 */
namespace Fashion.Services;

/// <summary>Describes one server storage object; a negative permission means the cloud save's default.</summary>
public sealed class StorageObjectInfo(string subscriberKey, string collection, string key, string versionKey, string? data,
    int permissionRead, int permissionWrite)
{
    public string SubscriberKey { get; } = subscriberKey;
    public string Collection { get; } = collection;
    public string Key { get; } = key;
    public string VersionKey { get; } = versionKey;
    public string? Data { get; } = data;
    public int PermissionRead { get; } = permissionRead;
    public int PermissionWrite { get; } = permissionWrite;

    /// <summary>
    /// Checks just the three strings that locate the object; a null Data, an empty VersionKey or a
    /// negative permission does not make it invalid.
    /// </summary>
    public bool IsValid => !string.IsNullOrEmpty(SubscriberKey) && !string.IsNullOrEmpty(Collection) && !string.IsNullOrEmpty(Key);
}
