namespace Events2;

/// <summary>The extra keys that travel with the seasonal events, in the order they were added.</summary>
public sealed class RemoteSaveMap
{
    private readonly List<SaveDataTranslation> _translations = [];

    public IReadOnlyList<SaveDataTranslation> Translations => _translations;

    /// <summary>Adds a translation; one with the same collection and remote key only takes the new on-disk key.</summary>
    public void AddSaveTranslation(string remoteCollection, string remoteKey, string onDiskKey, string subscriberKey)
    {
        if (GetSaveTranslation(remoteCollection, remoteKey) is { } existing)
            existing.OnDiskKey = onDiskKey;
        else
            _translations.Add(new SaveDataTranslation(remoteKey, onDiskKey, remoteCollection, subscriberKey));
    }

    public SaveDataTranslation? GetSaveTranslation(string remoteCollection, string remoteKey) =>
        _translations.FirstOrDefault(t => t.RemoteKey == remoteKey && t.RemoteCollection == remoteCollection);

    public List<StorageObjectInfo> GetStorageObjectInfos() => [.. _translations.Select(static t => t.CreateStorageObjectInfo())];
}
