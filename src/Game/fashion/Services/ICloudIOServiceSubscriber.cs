namespace Fashion.Services;

/// <summary>A cloud-save subscriber: its records are exported, imported and compared by the cloud save.</summary>
public interface ICloudIOServiceSubscriber
{
    string GetSubscriberKey();

    Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff);

    StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff);

    List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff);

    /// <summary>Takes a server record into the local data; throws <see cref="InvalidDataException"/> when the text cannot be taken.</summary>
    void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload);

    void ResolveReloadNoRemoteData(string dataKey);

    void OnLoadComplete();

    string GetVersionKey(string baseKey);

    bool CompareData(string key, string? data1, string? data2);
}
