/*
 * Turns the save into JSON records for the cloud service and takes server records back into it.
 * Outgoing, GetStorageObjectInfos and SaveSingleDataToRemote get their JSON from DescribeRecord,
 * while SaveToRemote hands the service nothing but record keys. Incoming, UpdateLocalSaveData
 * picks the part of the save from the key, parses the JSON, replaces that part and marks the save
 * changed. The key alone decides the record: one containing "challenges" or "profileLook" is that
 * record, and any other is treated as a slot record. Without a cloud service the outgoing calls do
 * nothing and the local save works on.
 */
using Engine.Logging;
using Fashion.Services;

namespace Fashion;

/// <summary>The save as the cloud subscriber "FASHION": the "challenges" and "profileLook" records and one "{slot}_pieces" record per slot.</summary>
public sealed partial class FashionSaveData : ICloudIOServiceSubscriber
{
    private const int DefaultPermission = -1;

    public string GetSubscriberKey() => SUBSCRIBER_KEY;

    /// <summary>
    /// The key "challenges" gives "challenges_VERSION".
    /// </summary>
    public string GetVersionKey(string baseKey) => string.Format(VERSION_NAME, baseKey);

    /// <summary>The records without their data, whether or not the cloud save is there.</summary>
    public static IEnumerable<StorageObjectInfo> RecordNames() =>
        RecordKeys().Select(static key => new StorageObjectInfo(SUBSCRIBER_KEY, SAVE_COLLECTION_NAME, key, string.Format(VERSION_NAME, key), null,
            DefaultPermission, DefaultPermission));

    /// <summary>
    /// The two fixed records come first, then one key per slot, also for slots that have no record
    /// in Pieces yet.
    /// </summary>
    private static IEnumerable<string> RecordKeys() =>
        new[] { CHALLENGES_KEY_NAME, PROFILE_LOOK_KEY_NAME }.Concat(FashionPieceSlotExtensions.Enumerate().Select(PiecesRecordKey));

    /// <summary>
    /// Asks for each key in the order of RecordKeys; without a cloud service each answer is null
    /// and the list comes back empty.
    /// </summary>
    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff)
    {
        var infos = new List<StorageObjectInfo>();
        foreach (var key in RecordKeys())
        {
            if (GetSingleStorageObjectInfo(key, includeData, checkDiff) is { } info)
                infos.Add(info);
        }
        return infos;
    }

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff) => GetSingleStorageObjectInfo(dataKey, includeData: true, checkDiff);

    /// <summary>
    /// Null means there is no cloud service. Otherwise the data inside the info is null when it was
    /// not asked for, and an empty string when it was asked for but the slot has no record.
    /// </summary>
    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool includeData, bool checkDiff)
    {
        if (FashionServices.CloudIO is null)
            return null;
        var data = includeData ? DescribeRecord(dataKey) : null;
        return new StorageObjectInfo(SUBSCRIBER_KEY, SAVE_COLLECTION_NAME, dataKey, GetVersionKey(dataKey), data, DefaultPermission, DefaultPermission);
    }

    /// <summary>
    /// The service's own task is returned, so its failure reaches the caller, unlike SaveToRemote,
    /// which logs it. Without a cloud service the task is already complete.
    /// </summary>
    public Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff)
    {
        var cloud = FashionServices.CloudIO;
        var info = GetSingleStorageObjectInfo(dataKey, checkDiff);
        return cloud is null || info is null ? Task.CompletedTask : cloud.SaveDataAsync([info], reloadIfSaveFails, ignoreVersion);
    }

    /// <summary>Takes a server record into the save. The all-star balance and data version of "challenges" stay the device's.</summary>
    public void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload)
    {
        // ReadRecord runs before anything is assigned, so an empty or unreadable record throws and
        // leaves the save as it was, without marking it changed.
        if (dataKey.Contains(CHALLENGES_KEY_NAME, StringComparison.Ordinal))
            TakeChallenges(ReadRecord<ChallengeSaveData>(dataKey, jsonData));
        else if (dataKey.Contains(PROFILE_LOOK_KEY_NAME, StringComparison.Ordinal))
            TakeProfileLook(ReadRecord<ProfileLookSaveData>(dataKey, jsonData));
        else if (!TakeSlotRecord(ReadRecord<FashionPieceSaveDataDict>(dataKey, jsonData)))
        {
            Log.Warning($"{LogPrefix}Record {dataKey} holds no piece and names no slot; nothing was taken");
            return;
        }
        // Only marks the store dirty; the file is written by a later SaveIfDirty.
        MarkChanged();
    }

    /// <summary>
    /// Parses both texts and compares the objects, so differences in spacing or property order of
    /// the JSON do not count as a change.
    /// </summary>
    public bool CompareData(string key, string? data1, string? data2)
    {
        if (key.Contains(CHALLENGES_KEY_NAME, StringComparison.Ordinal))
            return SameOrBothAbsent(ProgressionHandler.FromJson<ChallengeSaveData>(data1), ProgressionHandler.FromJson<ChallengeSaveData>(data2), (a, b) => a.Equals(b));
        if (key.Contains(PROFILE_LOOK_KEY_NAME, StringComparison.Ordinal))
            return SameOrBothAbsent(ProgressionHandler.FromJson<ProfileLookSaveData>(data1), ProgressionHandler.FromJson<ProfileLookSaveData>(data2), (a, b) => a.Equals(b));
        return SameOrBothAbsent(ProgressionHandler.FromJson<FashionPieceSaveDataDict>(data1), ProgressionHandler.FromJson<FashionPieceSaveDataDict>(data2), (a, b) => a.SameEntries(b));
    }

    public void ResolveReloadNoRemoteData(string dataKey) { }

    public void OnLoadComplete() { }

    /// <summary>Queues a cloud save of one record; nobody waits for it and its failures stay with the cloud save.</summary>
    public void SaveToRemote(string key) => SaveToRemote([key]);

    /// <summary>Queues a cloud save of the records; an empty list saves every record of the subscriber.</summary>
    public void SaveToRemote(List<string> keys)
    {
        if (FashionServices.CloudIO is not { } cloud)
            return;
        // The task can be dropped because PushAsync catches the failure of the save itself.
        _ = PushAsync(cloud, keys);
    }

    public void SaveToRemoteFromContext(string context)
    {
        if (RecordOfContext(context) is { } key)
            SaveToRemote(key);
    }

    /// <summary>
    /// "PROFILE" gives "profileLook" and "CHALLENGE" gives "challenges"; looks of other contexts
    /// have no record and stay in the local file.
    /// </summary>
    private static string? RecordOfContext(string context) => context switch
    {
        nameof(FashionOutfitSaveContext.PROFILE) => PROFILE_LOOK_KEY_NAME,
        nameof(FashionOutfitSaveContext.CHALLENGE) => CHALLENGES_KEY_NAME,
        _ => null,
    };

    private static async Task PushAsync(ICloudIOService cloud, List<string> keys)
    {
        // The call is inside the try as well as the await, so an exception thrown before the
        // service returns a task is also logged here.
        try
        {
            await cloud.SaveDataByKeysAsync(new Dictionary<string, List<string>> { [SUBSCRIBER_KEY] = keys },
                reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true);
        }
        catch (Exception exception)
        {
            Log.Error($"{LogPrefix}Cloud save of [{string.Join(", ", keys)}] failed: {exception.Message}", exception);
        }
    }

    private string DescribeRecord(string dataKey)
    {
        if (dataKey.Contains(CHALLENGES_KEY_NAME, StringComparison.Ordinal))
            return ProgressionHandler.ToJson(BuildChallengeRecord());
        if (dataKey.Contains(PROFILE_LOOK_KEY_NAME, StringComparison.Ordinal))
            return ProgressionHandler.ToJson(new ProfileLookSaveData
            {
                FashionPieceSet = GetPieceSet(nameof(FashionOutfitSaveContext.PROFILE), copy: true),
                AvatarData = AvatarData,
            });
        // For a key of the form "{slot}_pieces" the text before the first underscore is the slot
        // name, so a slot name with an underscore would be cut short. A key without one is tried
        // whole, and the case must match.
        var underscore = dataKey.IndexOf('_');
        var slotText = underscore < 0 ? dataKey : dataKey[..underscore];
        if (!FashionPieceSlotExtensions.TryParse(slotText, ignoreCase: false, out var slot) || !Pieces.TryGetValue(slot, out var record))
            return string.Empty;
        return ProgressionHandler.ToJson(record);
    }

    /// <summary>
    /// The lists and the look are copied, so the record shares no collection with the live save.
    /// AllStarCount and DataVersion are sent, but TakeChallenges does not read them back.
    /// </summary>
    private ChallengeSaveData BuildChallengeRecord() => new()
    {
        CurrentChallenge = CurrentChallenge,
        StartNarrativePlayed = StartNarrativePlayed,
        ContiguousCompletedChallengeStepIndex = ContiguousCompletedChallengeStepIndex,
        DiscontiguousCompletedChallengeSteps = [.. DiscontiguousCompletedChallengeSteps],
        ChallengeChestClaimed = ChallengeChestClaimed,
        WrongChoiceWarningsGiven = WrongChoiceWarningsGiven,
        ChallengeThemeStartNarrativesPlayed = [.. ChallengeThemeStartNarrativesPlayed],
        FashionPieceSet = GetPieceSet(nameof(FashionOutfitSaveContext.CHALLENGE), copy: true),
        AllStarCount = AllStarCount,
        DataVersion = DataVersion,
    };

    private void TakeChallenges(ChallengeSaveData record)
    {
        CurrentChallenge = record.CurrentChallenge;
        StartNarrativePlayed = record.StartNarrativePlayed;
        ContiguousCompletedChallengeStepIndex = record.ContiguousCompletedChallengeStepIndex;
        // A list missing from the record becomes empty, because the rest of the save expects these
        // collections not to be null.
        DiscontiguousCompletedChallengeSteps = [.. record.DiscontiguousCompletedChallengeSteps ?? []];
        ChallengeChestClaimed = record.ChallengeChestClaimed;
        WrongChoiceWarningsGiven = record.WrongChoiceWarningsGiven;
        ChallengeThemeStartNarrativesPlayed = [.. record.ChallengeThemeStartNarrativesPlayed ?? []];
        // The stored look is replaced by another object, so a reference obtained earlier from
        // GetPieceSet without copy no longer belongs to the save.
        FashionPieceSets[nameof(FashionOutfitSaveContext.CHALLENGE)] = record.FashionPieceSet ?? new FashionPieceSetData();
    }

    private void TakeProfileLook(ProfileLookSaveData record)
    {
        FashionPieceSets[nameof(FashionOutfitSaveContext.PROFILE)] = record.FashionPieceSet ?? new FashionPieceSetData();
        AvatarData = record.AvatarData;
    }

    /// <summary>The record replaces the record of its first piece's slot; a record without pieces names no slot and is not taken.</summary>
    private bool TakeSlotRecord(FashionPieceSaveDataDict record)
    {
        if (record.Pieces.Count == 0)
            return false;
        // Nothing is merged: a piece that the device holds in this slot but the record lacks is
        // gone afterwards.
        Pieces[record.Pieces.Keys.First().Slot] = record;
        return true;
    }

    /// <summary>
    /// Returns a parsed object or throws InvalidDataException, so the Take methods need no null
    /// check on the record itself.
    /// </summary>
    private static T ReadRecord<T>(string dataKey, string? jsonData) where T : class
    {
        if (string.IsNullOrEmpty(jsonData))
            throw new InvalidDataException($"{LogPrefix}Record {dataKey} is empty");
        return ProgressionHandler.FromJson<T>(jsonData) ?? throw new InvalidDataException($"{LogPrefix}Record {dataKey} could not be read");
    }

    /// <summary>
    /// Two nulls are the same, one null is a difference, and only two present objects reach the
    /// comparison.
    /// </summary>
    private static bool SameOrBothAbsent<T>(T? first, T? second, Func<T, T, bool> same) where T : class =>
        first is null || second is null ? first is null && second is null : same(first, second);
}
