/*
 * Offers the cloud save a single stats record, whose JSON is built from the progression store on
 * each request and not kept here. Loaded data is ignored, so a pull leaves the progression as it
 * was.
 */
using Common;

namespace Game.Tests.Core.Backend.Support;

/// <summary>The "STATS" subscriber with one record, the progression store's level count.</summary>
public sealed class TestStatsCloudManager : ProgressionDataCloudIOManager
{
    public override string GetSubscriberKey() => SUBSCRIBER_KEY;

    public override string GetVersionKey(string baseKey) => baseKey;

    public override StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true) =>
        dataKey == STATS_KEY_NAME ? Metadata(includeData: true) : null;

    public override List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true) => [Metadata(includeData)];

    public override Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true) =>
        CloudServiceHandler.Existing?.CloudIOService?.SaveDataAsync([Metadata(true)], reloadIfSaveFails, ignoreVersion) ?? Task.CompletedTask;

    public override void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false) { }

    public override void ResolveReloadNoRemoteData(string dataKey) { }

    public override void OnLoadComplete() { }

    /// <summary>
    /// Compares the raw texts, so even a different space counts as a change.
    /// </summary>
    public override bool CompareData(string key, string? data1, string? data2) => data1 == data2;

    /// <summary>
    /// The level is the completed count plus one: 4 completed levels give {"CurrentLevel":5}. The
    /// progression handler must exist when data is included; without data it is not touched.
    /// </summary>
    private static StorageObjectInfo Metadata(bool includeData) =>
        new(SUBSCRIBER_KEY, STATS_COLLECTION_NAME, STATS_KEY_NAME, STATS_COLLECTION_VERSION_KEY,
            includeData ? "{\"CurrentLevel\":" + (ProgressionHandler.Existing!.GetInt("Match3LevelsCompleted") + 1) + "}" : null);
}
