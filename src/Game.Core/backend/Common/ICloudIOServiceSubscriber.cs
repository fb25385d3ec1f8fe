namespace Common;

/// <summary>A part of the game whose saved data the cloud save mirrors to the server as storage objects.</summary>
public interface ICloudIOServiceSubscriber
{
    string GetSubscriberKey();

    Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true);

    StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true);

    List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true);

    /// <summary>Takes a server value into the local data; may throw when the text cannot be taken.</summary>
    void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false);

    void ResolveReloadNoRemoteData(string dataKey);

    void OnLoadComplete();

    string GetVersionKey(string baseKey);

    bool CompareData(string key, string? data1, string? data2);
}
