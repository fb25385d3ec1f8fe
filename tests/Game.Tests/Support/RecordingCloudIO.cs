/*
 * Stands in for the cloud service and keeps what callers ask it to save, so that tests can check
 * the requests without any remote storage. Its tasks are already complete when returned, so the
 * recorded lists can be read as soon as the call is back. It reports itself as loaded and not
 * saving, so callers that wait for either state go ahead at once.
 */
using Common;

namespace Game.Tests.Support;

/// <summary>Records the cloud saves asked for: objects, record keys per subscriber and subscriber keys. Subscriber saves fail with
/// <see cref="SubscriberSaveFailure"/> when it is set; every other operation does nothing.</summary>
public sealed class RecordingCloudIO : ICloudIOService
{
    /// <summary>
    /// One entry for each subscriber in a request: a dictionary with two subscribers adds two lists
    /// here but a single entry to KeyDicts. The subscriber's name is kept only there.
    /// </summary>
    public List<List<string>> KeyPushes { get; } = [];
    public List<Dictionary<string, List<string>>> KeyDicts { get; } = [];
    public List<StorageObjectInfo> Saved { get; } = [];
    public List<string> SubscriberSaves { get; } = [];
    /// <summary>
    /// Can be set only while the object is being created, so one recorder either fails all its
    /// subscriber saves or none.
    /// </summary>
    public Exception? SubscriberSaveFailure { get; init; }

    public Task SaveDataAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails = true, bool ignoreVersions = false)
    {
        // Keeps the same StorageObjectInfo objects, so a later change by the caller shows in the
        // record.
        Saved.AddRange(storageObjectInfos);
        return Task.CompletedTask;
    }

    public Task SaveDataByKeysAsync(Dictionary<string, List<string>> keyDict, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true)
    {
        // Copies the dictionary and its lists, so a caller that clears or reuses them afterwards
        // does not alter what was recorded.
        KeyDicts.Add(keyDict.ToDictionary(static p => p.Key, static p => p.Value.ToList()));
        foreach (var keys in keyDict.Values)
            KeyPushes.Add([.. keys]);
        return Task.CompletedTask;
    }

    public Task Init() => Task.CompletedTask;
    public void SubscribeToIO(ICloudIOServiceSubscriber subscriber) { }
    public bool IsLoaded() => true;
    public bool IsSaving() => false;
    public Task LoadDataAsync(List<string> subKeys, bool isReload = false) => Task.CompletedTask;
    /// <summary>
    /// Null stands for an object the cloud does not hold.
    /// </summary>
    public Task<string?> ReadObjectAsync(StorageObjectInfo storageObjectInfo) => Task.FromResult<string?>(null);
    public Task ReloadDataAsync() => Task.CompletedTask;
    public void AddPostLoadListener(Action listener) { }
    public void RemovePostLoadListener(Action listener) { }
    public Task SaveDataBySubscriberKeysAsync(List<string> subKeys, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true)
    {
        // Recorded before the failure is returned, so a test can see that a save was attempted
        // even when it fails.
        SubscriberSaves.AddRange(subKeys);
        // The failure arrives as a faulted task, not as a throw from the call itself, so it
        // surfaces only when the caller awaits or inspects the task.
        return SubscriberSaveFailure is null ? Task.CompletedTask : Task.FromException(SubscriberSaveFailure);
    }

    public Task SaveSingleDataToRemote(string subKey, string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true) => Task.CompletedTask;
    public Task SaveAllDataAsync(bool reloadIfSaveFails = true, bool ignoreVersions = false) => Task.CompletedTask;
    public Task SaveDataByRewardType(List<EventRewardParameter> rewards, bool reloadIfSaveFails = true, bool ignoreVersions = false, bool checkDiff = true) => Task.CompletedTask;
    public List<StorageObjectInfo> GetStorageObjectsByRewardType(List<Reward>? rewards, bool checkDiff = true) => [];
    /// <summary>
    /// Computes a real answer with RemoteSaveKeys, treating null rewards as none, so the keys
    /// callers go on to save are the game's own.
    /// </summary>
    public Dictionary<string, List<string>> GetItemsToSaveByRewardType(List<Reward>? rewards) => RemoteSaveKeys.Union(rewards ?? []);
    public void CancelSaveTasks() { }
    public Task<ICloudIOService.DeleteStatus> DeleteDataAsync(List<StorageObjectInfo> storageObjectInfos, CancellationToken cancellationToken = default) =>
        Task.FromResult(ICloudIOService.DeleteStatus.FAIL);
    public void OnAppFocus() { }
    public void OnAppUnfocus() { }
    public void OnAppPause() { }
    public void OnAppUnpause() { }
}
