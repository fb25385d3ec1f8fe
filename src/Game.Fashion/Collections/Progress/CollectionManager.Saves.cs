using Engine.Logging;
using Engine.Threading;

namespace Collection;

/// <summary>Storing the records and the "COLLECTIONS" cloud subscriber.</summary>
public abstract partial class CollectionManager : ICloudIOServiceSubscriber
{
    private const int DefaultPermission = -1;
    public const string UNREADABLE_SUFFIX = "_UNREADABLE";

    /// <summary>Stores the record (and its id in the name list) at once; the remote save runs on and is not awaited.</summary>
    public void Save(CollectionData record, bool saveRemote, List<Reward>? rewardsToSave = null)
    {
        AddToNames(Progression, record.CollectionID);
        Progression.SetString(string.Format(SAVE_KEY_FORMAT, record.CollectionID), ProgressionHandler.ToJson(record));
        if (saveRemote && CloudServiceHandler.CurrentCloudIO is { } cloud)
            SaveRemote(cloud, record.CollectionID, rewardsToSave).Forget("the COLLECTIONS save of " + record.CollectionID);
    }

    private static async Task SaveRemote(ICloudIOService cloud, string collectionID, List<Reward>? rewardsToSave)
    {
        var keys = cloud.GetItemsToSaveByRewardType(rewardsToSave);
        keys[SUBSCRIBER_KEY] = [collectionID, ALL_NAMES_KEY];
        await cloud.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true);
    }

    /// <summary>Adds the id to "ALL_COLLECTION_NAMES"; a stored list that cannot be read is left as it is.</summary>
    private static void AddToNames(ProgressionHandler store, string collectionID)
    {
        var text = store.GetString(ALL_NAMES_KEY, null);
        var names = string.IsNullOrEmpty(text) ? new AllCollectionNames() : ProgressionHandler.FromJson<AllCollectionNames>(text);
        if (names is null)
        {
            Log.Warning($"{LogPrefix}{ALL_NAMES_KEY} cannot be read; {collectionID} is not added to it");
            return;
        }
        if (names.Names.Contains(collectionID))
            return;
        names.Names.Add(collectionID);
        store.SetString(ALL_NAMES_KEY, ProgressionHandler.ToJson(names));
    }

    /// <summary>Keeps a stored record that does not read under its key + "_UNREADABLE" and forgets which server version the device
    /// holds, so the server's copy is pulled (now, when the cloud load has already run); without one the collection starts afresh.</summary>
    private void SetAsideUnreadable(string collectionID, string text)
    {
        var key = string.Format(SAVE_KEY_FORMAT, collectionID);
        Progression.SetString(key + UNREADABLE_SUFFIX, text);
        Progression.Remove(key);
        OstraNakama.NakamaDataManager.ForgetStoredVersions([Describe(collectionID, null)]);
        Log.Warning($"{LogPrefix}The stored record of {collectionID} does not read; it is kept under {key}{UNREADABLE_SUFFIX} and the server's copy is asked for");
        if (CloudServiceHandler.CurrentCloudIO is { } cloud && cloud.IsLoaded())
            cloud.LoadDataAsync([SUBSCRIBER_KEY]).Forget("the server's copy of the collection " + collectionID);
    }

    private AllCollectionNames? StoredNames()
    {
        var text = Progression.GetString(ALL_NAMES_KEY, null);
        return string.IsNullOrEmpty(text) ? null : ProgressionHandler.FromJson<AllCollectionNames>(text);
    }

    public string GetSubscriberKey() => SUBSCRIBER_KEY;

    public string GetVersionKey(string baseKey) => string.Format(VERSION_NAME, baseKey);

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true)
    {
        if (CloudServiceHandler.CurrentCloudIO is null)
            return null;
        var storedKey = dataKey.Contains(ALL_NAMES_KEY, StringComparison.Ordinal) ? dataKey : string.Format(SAVE_KEY_FORMAT, dataKey);
        return Describe(dataKey, Progression.GetString(storedKey, "") ?? "");
    }

    /// <summary>The name list and each listed collection's record; without data (a load's list) the name list also when the device has
    /// none yet, so a new device learns the player's collections from the server and the load reads their records next.</summary>
    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true)
    {
        if (StoredNames() is not { Names.Count: > 0 } names)
            return includeData ? [] : [Describe(ALL_NAMES_KEY, null)];
        var infos = new List<StorageObjectInfo> { Describe(ALL_NAMES_KEY, includeData ? Progression.GetString(ALL_NAMES_KEY, null) : null) };
        foreach (var id in names.Names)
            infos.Add(Describe(id, includeData ? Progression.GetString(string.Format(SAVE_KEY_FORMAT, id), null) : null));
        return infos;
    }

    private StorageObjectInfo Describe(string key, string? data) =>
        new(SUBSCRIBER_KEY, SAVE_COLLECTION_NAME, key, GetVersionKey(key), data, DefaultPermission, DefaultPermission);

    public async Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true)
    {
        if (CloudServiceHandler.CurrentCloudIO is { } cloud && GetSingleStorageObjectInfo(dataKey, checkDiff) is { } info)
            await cloud.SaveDataAsync([info], reloadIfSaveFails, ignoreVersion);
    }

    /// <summary>Takes a server record: the name list is stored as received, a collection record replaces the one in memory.</summary>
    public void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false)
    {
        if (dataKey.Contains(ALL_NAMES_KEY, StringComparison.Ordinal))
        {
            if (!string.IsNullOrEmpty(jsonData) && ProgressionHandler.FromJson<AllCollectionNames>(jsonData) is not null)
                Progression.SetString(ALL_NAMES_KEY, jsonData);
            return;
        }
        if (string.IsNullOrEmpty(jsonData) || ProgressionHandler.FromJson<CollectionData>(jsonData) is not { } record)
        {
            Log.Warning($"{LogPrefix}Server record {dataKey} cannot be read; the device's record stays");
            return;
        }
        var index = _allData.AllData.FindIndex(r => r.CollectionID == dataKey);
        if (index >= 0)
            _allData.AllData[index] = record;
        else
            _allData.AllData.Add(record);
        Save(record, saveRemote: false);
    }

    public void ResolveReloadNoRemoteData(string dataKey)
    {
    }

    public void OnLoadComplete() => CreateCollectionMapping();

    public bool CompareData(string key, string? data1, string? data2)
    {
        if (key.Contains(ALL_NAMES_KEY, StringComparison.Ordinal))
            return Same(ProgressionHandler.FromJson<AllCollectionNames>(data1), ProgressionHandler.FromJson<AllCollectionNames>(data2), static (a, b) => a.SameNames(b));
        return Same(ProgressionHandler.FromJson<CollectionData>(data1), ProgressionHandler.FromJson<CollectionData>(data2), static (a, b) => a.SameRecord(b));
    }

    private static bool Same<T>(T? first, T? second, Func<T, T, bool> equal) where T : class =>
        first is null || second is null ? first is null && second is null : equal(first, second);
}
