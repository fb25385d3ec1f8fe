/*
 * Gives the cloud-save code a predictable set of objects to load and save. The storage-info
 * methods build their answers from Data at the time of the call, and UpdateLocalSaveData writes
 * into the same dictionary, so a direct change to Data shows up in the next save.
 */
using Common;

namespace Backend.Bench;

/// <summary>A cloud-save subscriber with a fixed number of JSON objects in memory.</summary>
public sealed class BenchSubscriber(string subscriberKey, string collection, int objects) : ICloudIOServiceSubscriber
{
    /// <summary>
    /// For i = 3 the entry is "object3" with {"CurrentLevel":3,"items":[0,1,...,19]}.
    /// </summary>
    public Dictionary<string, string> Data { get; } = Enumerable.Range(0, objects)
        .ToDictionary(i => "object" + i, i => "{\"CurrentLevel\":" + i + ",\"items\":[" + string.Join(",", Enumerable.Range(0, 20)) + "]}");

    public string GetSubscriberKey() => subscriberKey;

    public string GetVersionKey(string baseKey) => collection + "_" + baseKey + "_VERSION";

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true) =>
        Data.TryGetValue(dataKey, out var json) ? new StorageObjectInfo(subscriberKey, collection, dataKey, GetVersionKey(dataKey), json) : null;

    /// <summary>
    /// Without includeData the infos carry null in place of the JSON.
    /// </summary>
    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true) =>
        [.. Data.Select(entry => new StorageObjectInfo(subscriberKey, collection, entry.Key, GetVersionKey(entry.Key), includeData ? entry.Value : null))];

    /// <summary>
    /// Completes at once, sending nothing, when there is no cloud service or Data lacks the key.
    /// </summary>
    public Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true) =>
        CloudServiceHandler.Existing?.CloudIOService is { } cloud && GetSingleStorageObjectInfo(dataKey) is { } info
            ? cloud.SaveDataAsync([info], reloadIfSaveFails, ignoreVersion)
            : Task.CompletedTask;

    /// <summary>
    /// Null leaves the stored object as it was; an unknown key is added.
    /// </summary>
    public void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false)
    {
        if (jsonData is not null)
            Data[dataKey] = jsonData;
    }

    public void ResolveReloadNoRemoteData(string dataKey)
    {
    }

    public void OnLoadComplete()
    {
    }

    public bool CompareData(string key, string? data1, string? data2) => data1 == data2;
}
