namespace Fashion.Services;

/// <summary>The cloud save's operations that a subscriber calls.</summary>
public interface ICloudIOService
{
    void SubscribeToIO(ICloudIOServiceSubscriber subscriber);

    Task SaveDataAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails, bool ignoreVersions);

    /// <summary>Saves the named records of each subscriber; an empty list takes every record of that subscriber.</summary>
    Task SaveDataByKeysAsync(Dictionary<string, List<string>> keyDict, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);
}
