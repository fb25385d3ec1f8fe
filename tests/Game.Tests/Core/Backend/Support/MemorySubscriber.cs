/*
 * Plays a game store for the cloud save: a save reads its JSON texts through the StorageObjectInfo
 * methods, and a load writes back through UpdateLocalSaveData. Tests edit Data between saves and
 * read the recorded calls afterwards.
 */
using Common;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Backend.Support;

/// <summary>A cloud-save subscriber whose objects are JSON texts in memory, recording what the cloud save told it.</summary>
public sealed class MemorySubscriber(string subscriberKey, string collection, params string[] keys) : ICloudIOServiceSubscriber
{
    /// <summary>
    /// Each text carries its own key, so "metadata" starts as
    /// {"CurrentLevel":5,"value":"metadata-new"} and two objects cannot be mistaken for each other.
    /// </summary>
    public Dictionary<string, string> Data { get; } = keys.ToDictionary(k => k, k => "{\"CurrentLevel\":5,\"value\":\"" + k + "-new\"}");

    public List<(string Key, string? Json, bool IsReload)> Applied { get; } = [];

    public List<string> ResolvedMissing { get; } = [];

    public int LoadsCompleted { get; private set; }

    public string Collection => collection;

    public string GetSubscriberKey() => subscriberKey;

    public string GetVersionKey(string baseKey) => baseKey + "_VERSION";

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true) =>
        Data.TryGetValue(dataKey, out var json) ? new StorageObjectInfo(subscriberKey, collection, dataKey, GetVersionKey(dataKey), json) : null;

    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true) =>
        [.. Data.Select(entry => new StorageObjectInfo(subscriberKey, collection, entry.Key, GetVersionKey(entry.Key), includeData ? entry.Value : null))];

    /// <summary>
    /// Completes at once, sending nothing, when there is no cloud service or the key is not in
    /// Data.
    /// </summary>
    public Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true) =>
        CloudServiceHandler.Existing?.CloudIOService is { } cloud && GetSingleStorageObjectInfo(dataKey) is { } info
            ? cloud.SaveDataAsync([info], reloadIfSaveFails, ignoreVersion)
            : Task.CompletedTask;

    public void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false)
    {
        // The null-forgiving store keeps a null text as it comes, so the key stays listed but
        // without data.
        Applied.Add((dataKey, jsonData, isReload));
        Data[dataKey] = jsonData!;
    }

    public void ResolveReloadNoRemoteData(string dataKey) => ResolvedMissing.Add(dataKey);

    public void OnLoadComplete() => LoadsCompleted++;

    /// <summary>
    /// Compares parsed JSON, so whitespace and member order make no difference. A null text counts
    /// as JSON null, which makes two nulls equal; a malformed text throws.
    /// </summary>
    public bool CompareData(string key, string? data1, string? data2) => JToken.DeepEquals(JToken.Parse(data1 ?? "null"), JToken.Parse(data2 ?? "null"));

    public static string Value(string text) => "{\"CurrentLevel\":5,\"value\":\"" + text + "\"}";
}
