/*
 * Turns the progression store into two cloud records and takes pulled ones back into it. For
 * saving, the calls that build record descriptions serialize the store as it stands at that
 * moment. For pulling, a "metadata" record goes through StatsRecordMerge, which weighs it against
 * the store's ledger of unsent balance changes. Once a record is written, OnWritten passes its
 * marks to that same ledger, so later merges depend on it being called with the data that was
 * sent. Each entry point sorts its key with IsProfile, and whatever is not the profile is treated
 * as metadata.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.App;

/// <summary>The "STATS" subscriber of the cloud save: the records "metadata" (progress and balances) and "profile" (public
/// statistics) of the collection "stats", built from the progression store and written back into it when pulled.</summary>
public sealed class VelmoraDataCloudIOManager : ProgressionDataCloudIOManager, IMergedCloudRecords
{
    public const string PROFILE_COLLECTION_NAME = STATS_COLLECTION_NAME;
    public const string PROFILE_KEY_NAME = "profile";
    public const string PROFILE_COLLECTION_VERSION_KEY = "PROFILE_COLLECTION_VERSION";
    /// <summary>
    /// Passed only when the profile's description is built; the metadata one leaves this argument
    /// at its default.
    /// </summary>
    public const int PROFILE_READ_PERMISSION = 2;

    /// <summary>
    /// Null while no handler exists or when it is of another type; pulls then change nothing and
    /// built descriptions carry null data.
    /// </summary>
    private static QVDProgressionHandler? Store => ProgressionHandler.Existing as QVDProgressionHandler;

    public override string GetSubscriberKey() => SUBSCRIBER_KEY;

    public override string GetVersionKey(string baseKey) => baseKey;

    public override Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true) =>
        CloudServiceHandler.Existing?.CloudIOService is { } cloud && GetSingleStorageObjectInfo(dataKey, checkDiff) is { } info
            ? cloud.SaveDataAsync([info], reloadIfSaveFails, ignoreVersion)
            : Task.CompletedTask;

    public override StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true) =>
        IsProfile(dataKey) ? Profile(true) : Metadata(true);

    public override List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true) => [Metadata(includeData), Profile(includeData)];

    /// <summary>A pulled "metadata" record replaces the device's values (the cloud save merges it through <see cref="Merge"/>).</summary>
    public override void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false)
    {
        if (Store is not { } store || string.IsNullOrEmpty(jsonData))
            return;
        // The write runs inside WithoutRecording so the balances it sets are not noted as this
        // device's own pending changes, which a later merge would add again.
        if (!IsProfile(dataKey) && Read<JObject>(jsonData) is { } pulled
            && VelmoraMatchMetaData.Over(store, PulledStatsRecord.Read(pulled)) is { } record)
            store.Ledger.WithoutRecording("the server's record, taken", () => record.WriteTo(store));
    }

    /// <summary>"metadata" is merged; "profile" is built from the store and only written.</summary>
    public bool IsMerged(string dataKey) => !IsProfile(dataKey);

    /// <summary>A data version above this game's, or one that does not read as a number, is a newer game's.</summary>
    public bool IsNewerThanKnown(string dataKey, string? serverJson)
    {
        // A record without the field counts as known, while a field holding JSON null is still a
        // token, so it falls through to the warning and counts as newer.
        if (IsProfile(dataKey) || Read<JObject>(serverJson)?[nameof(VelmoraMatchMetaData.DataVersion)] is not { } version)
            return false;
        if (version.Type == JTokenType.Integer)
            return (long)version > PropertyBasedProgressionHandler.PROGRESSION_DATA_VERSION;
        Engine.Logging.Log.Warning($"[STATS] the field {nameof(VelmoraMatchMetaData.DataVersion)} of the server's metadata record does not read "
            + $"({version.ToString(Formatting.None)}); the record is held back as a newer game's");
        return true;
    }

    /// <summary>
    /// Without a store, for the profile or for JSON that gives no object, the answer is true and
    /// nothing is merged; otherwise Pull decides.
    /// </summary>
    public bool Merge(string dataKey, string? serverJson, string accountId) =>
        Store is not { } store || IsProfile(dataKey) || Read<JObject>(serverJson) is not { } pulled || StatsRecordMerge.Pull(store, pulled, accountId);

    public void OnWritten(string dataKey, string data, string accountId)
    {
        if (Store is { } store && !IsProfile(dataKey) && Read<JObject>(data) is { } written)
            store.Ledger.Written(VelmoraMatchMetaData.MarksOf(written), accountId);
    }

    public override void ResolveReloadNoRemoteData(string dataKey)
    {
    }

    public override void OnLoadComplete()
    {
    }

    /// <summary>
    /// Compares the parsed objects, so spacing and property order in the JSON make no difference;
    /// two texts that both fail to read compare as equal.
    /// </summary>
    public override bool CompareData(string key, string? data1, string? data2) =>
        IsProfile(key) ? Equals(Read<ProfileStatData>(data1), Read<ProfileStatData>(data2)) : Equals(Read<VelmoraMatchMetaData>(data1), Read<VelmoraMatchMetaData>(data2));

    private static bool IsProfile(string dataKey) => dataKey.Contains(PROFILE_KEY_NAME, StringComparison.OrdinalIgnoreCase);

    private static StorageObjectInfo Metadata(bool includeData) =>
        new(SUBSCRIBER_KEY, STATS_COLLECTION_NAME, STATS_KEY_NAME, STATS_COLLECTION_VERSION_KEY,
            includeData && Store is { } store ? ProgressionHandler.ToJson(VelmoraMatchMetaData.From(store)) : null);

    private static StorageObjectInfo Profile(bool includeData) =>
        new(SUBSCRIBER_KEY, PROFILE_COLLECTION_NAME, PROFILE_KEY_NAME, PROFILE_COLLECTION_VERSION_KEY,
            includeData && Store is { } store ? ProgressionHandler.ToJson(store.ReadProfileStatData()) : null, PROFILE_READ_PERMISSION);

    /// <summary>
    /// Empty text gives null silently, malformed JSON gives null with a warning, so callers need
    /// only a null check.
    /// </summary>
    private static T? Read<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException exception)
        {
            Engine.Logging.Log.Warning($"[STATS] a {typeof(T).Name} record could not be read: {exception.Message}");
            return null;
        }
    }
}
