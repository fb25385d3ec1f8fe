namespace Common;

/// <summary>Describes one storage object of a cloud-save subscriber; a negative permission means the cloud save's default.</summary>
public sealed class StorageObjectInfo(string subscriberKey, string collection, string key, string versionKey, string? data = null,
    int permissionRead = -1, int permissionWrite = -1)
{
    public string SubscriberKey { get; } = subscriberKey;

    public string Collection { get; } = collection;

    public string Key { get; } = key;

    /// <summary>The progression-store key holding the object's last known server version; empty for an object written without version tracking.</summary>
    public string VersionKey { get; } = versionKey;

    public string? Data { get; } = data;

    public int PermissionRead { get; } = permissionRead;

    public int PermissionWrite { get; } = permissionWrite;

    public bool IsValid() => !string.IsNullOrEmpty(SubscriberKey) && !string.IsNullOrEmpty(Collection) && !string.IsNullOrEmpty(Key);
}
