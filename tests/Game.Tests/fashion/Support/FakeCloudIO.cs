/*
 * Stands in for the cloud save service: both save calls note their input and return a completed
 * task, whatever the reload, version and diff flags say.
 */
using Fashion.Services;

namespace Game.Tests.Fashion.Support;

/// <summary>Records the cloud saves asked for, as the lists of record keys per subscriber.</summary>
public sealed class FakeCloudIO : ICloudIOService
{
    public List<List<string>> KeyPushes { get; } = [];
    public List<StorageObjectInfo> Saved { get; } = [];

    public void SubscribeToIO(ICloudIOServiceSubscriber subscriber) { }

    public Task SaveDataAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails, bool ignoreVersions)
    {
        Saved.AddRange(storageObjectInfos);
        return Task.CompletedTask;
    }

    public Task SaveDataByKeysAsync(Dictionary<string, List<string>> keyDict, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff)
    {
        // Subscriber names are dropped, and the keys are copied so that a caller reusing its list
        // cannot change the record.
        foreach (var keys in keyDict.Values)
            KeyPushes.Add([.. keys]);
        return Task.CompletedTask;
    }
}
