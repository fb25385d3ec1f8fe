namespace Common;

/// <summary>The cloud storage service of the game-server facade: subscribers, loads, queued saves and deletions of storage objects.</summary>
public interface ICloudIOService
{
    enum DeleteStatus
    {
        NONE = 0,
        FAIL = 1,
        SUCCESS = 2,
        NOT_FOUND = 3,
    }

    /// <summary>The start-up load of every cloud-save subscriber the game asks for.</summary>
    Task Init();

    void SubscribeToIO(ICloudIOServiceSubscriber subscriber);

    bool IsLoaded();

    bool IsSaving();

    Task LoadDataAsync(List<string> subKeys, bool isReload = false);

    Task<string?> ReadObjectAsync(StorageObjectInfo storageObjectInfo);

    Task ReloadDataAsync();

    void AddPostLoadListener(Action listener);

    void RemovePostLoadListener(Action listener);

    Task SaveDataAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails = true, bool ignoreVersions = false);

    Task SaveDataBySubscriberKeysAsync(List<string> subKeys, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true);

    Task SaveDataByKeysAsync(Dictionary<string, List<string>> keyDict, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true);

    Task SaveSingleDataToRemote(string subKey, string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true);

    /// <summary>Saves the records that the granted event rewards change.</summary>
    Task SaveDataByRewardType(List<EventRewardParameter> rewards, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true);

    Task SaveAllDataAsync(bool reloadIfSaveFails = true, bool ignoreVersions = false);

    void CancelSaveTasks();

    /// <summary>The descriptions of the records the rewards change; the caller saves them.</summary>
    List<StorageObjectInfo> GetStorageObjectsByRewardType(List<Reward>? rewards, bool checkDiff = true);

    /// <summary>The records the rewards change, as a map from subscriber key to record keys.</summary>
    Dictionary<string, List<string>> GetItemsToSaveByRewardType(List<Reward>? rewards);

    Task<DeleteStatus> DeleteDataAsync(List<StorageObjectInfo> storageObjectInfos, CancellationToken cancellationToken = default);

    void OnAppFocus();

    void OnAppUnfocus();

    void OnAppPause();

    void OnAppUnpause();
}
