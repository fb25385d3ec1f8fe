/*
 * Links the event organizers to the cloud save: it lists their records for upload, takes in server
 * copies, compares the two and deletes the copies of ended events. A record is the organizer's
 * progress as JSON under the event id; a leaderboard mode's record lies beside it under the mode's
 * own key, so key lookups here must consider both kinds. Deletion is a queue:
 * AddOrganizerForDeletion fills it and DeleteEventRemoteData works on one organizer per call, with
 * _isDeleting and _deletionIndex carrying its state between calls.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The cloud save's subscriber "EVENTS": one storage object per event record in the collection "events", and one per
/// leaderboard mode record of the events that play one.</summary>
public sealed partial class EventManager : ICloudIOServiceSubscriber
{
    /// <summary>
    /// Set while a delete awaits the server, so that a second call returns instead of starting
    /// another.
    /// </summary>
    private bool _isDeleting;
    /// <summary>
    /// Place in the deletion queue of the next try; it also advances after a failure, so one
    /// failing event does not hold up the others.
    /// </summary>
    private int _deletionIndex;

    public string GetSubscriberKey() => SUBSCRIBER_KEY;

    public string GetVersionKey(string baseKey) => string.Format(EVENTS_VERSION_NAME, baseKey);

    /// <summary>
    /// Completes at once, sending nothing, when there is no cloud or no record is found for the
    /// key.
    /// </summary>
    public Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true) =>
        CloudServiceHandler.CurrentCloudIO is { } cloud && GetSingleStorageObjectInfo(dataKey, false) is { } info
            ? cloud.SaveDataAsync([info], reloadIfSaveFails, ignoreVersion)
            : Task.CompletedTask;

    public Task SaveAllDataToRemote(bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff) =>
        CloudServiceHandler.CurrentCloudIO is { } cloud ? cloud.SaveDataAsync(GetStorageObjectInfos(true, checkDiff), reloadIfSaveFails, ignoreVersion) : Task.CompletedTask;

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true)
    {
        if (CloudServiceHandler.CurrentCloudIO is null)
            return null;
        // Running events are searched before expired ones; a key that belongs only to a pending or
        // queued event ends in the error below.
        var text = GetSaveDataByID(dataKey, _runningEventOrganizers) ?? GetSaveDataByID(dataKey, _expiredEventOrganizers);
        if (text is null)
        {
            Log.Error("No data found with key name: " + dataKey);
            return null;
        }
        return new StorageObjectInfo(SUBSCRIBER_KEY, EVENTS_COLLECTION_NAME, dataKey, GetVersionKey(dataKey), text);
    }

    /// <summary>The running and expired events' records; with neither data nor a difference check (the key list of a load), the
    /// pending ones too.</summary>
    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true)
    {
        // A dormant event stays out unless it has expired, the same test GetSaveDataByID applies.
        var others = _expiredEventOrganizers.Where(static o => !o.BaseEventData.IsDormant || o.IsExpired).ToList();
        // A load needs the keys of pending events as well, since the server may hold progress for
        // them; an upload leaves them out.
        if (!includeData && !checkDiff)
            others.AddRange(_pendingEventOrganizers.Where(static o => !o.BaseEventData.IsDormant));
        return [.. ExportSaveData(_runningEventOrganizers, includeData), .. ExportSaveData(others, includeData)];
    }

    /// <summary>Each organizer's record and, for an event that plays a leaderboard mode, the mode's record beside it.</summary>
    private List<StorageObjectInfo> ExportSaveData(IEnumerable<BaseEventOrganizer> organizers, bool includeData)
    {
        var infos = new List<StorageObjectInfo>();
        foreach (var organizer in organizers)
        {
            var text = includeData ? RecordText(organizer) : null;
            // With data requested, an organizer with an empty text is left out together with its
            // mode record; without data, the null text is expected and just the keys matter.
            if (includeData && string.IsNullOrEmpty(text))
                continue;
            infos.Add(new StorageObjectInfo(SUBSCRIBER_KEY, EVENTS_COLLECTION_NAME, organizer.EventID, GetVersionKey(organizer.EventID), text));
            if (ModeOf(organizer) is not { } mode || mode.GetDataKey() is not { Length: > 0 } modeKey)
                continue;
            var modeText = includeData ? mode.GetSaveData() : null;
            if (!includeData || !string.IsNullOrEmpty(modeText))
                infos.Add(new StorageObjectInfo(SUBSCRIBER_KEY, EVENTS_COLLECTION_NAME, modeKey, GetVersionKey(modeKey), modeText));
        }
        return infos;
    }

    private static EventLeaderboardMode? ModeOf(BaseEventOrganizer organizer) => (organizer as ILeaderboardModeOwner)?.LeaderboardMode;

    /// <summary>The leaderboard mode whose record is stored under the key, among every organizer.</summary>
    private EventLeaderboardMode? ModeByDataKey(string key) =>
        AllOrganizers().Select(ModeOf).FirstOrDefault(mode => mode is not null && mode.GetDataKey() == key);

    private static string RecordText(BaseEventOrganizer organizer) => JsonConvert.SerializeObject(organizer.BaseEventInstance.BaseEventProgress, Formatting.None);

    /// <summary>
    /// Matches the id against event ids and mode keys; null means that no listed organizer owns it,
    /// or that the mode itself returned null.
    /// </summary>
    private static string? GetSaveDataByID(string id, IEnumerable<BaseEventOrganizer> organizers)
    {
        foreach (var organizer in organizers.Where(static o => !(o.BaseEventData.IsDormant && !o.IsExpired)))
        {
            if (organizer.EventID == id)
                return RecordText(organizer);
            if (ModeOf(organizer) is { } mode && mode.GetDataKey() == id)
                return mode.GetSaveData();
        }
        return null;
    }

    /// <summary>A newer server copy: stored, and the organizer re-reads it and is filed again when its state changed.</summary>
    public void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false)
    {
        // Mode records are tried first and handed to the mode, so they never reach the event path
        // below.
        if (jsonData is not null && ModeByDataKey(dataKey) is { } mode)
        {
            mode.UpdateSaveData(jsonData);
            return;
        }
        // A mode key that no organizer owns is dropped here, as it would otherwise be stored as an
        // event's record. A null text leaves the local data as it is.
        if (dataKey.Contains(LEADERBOARD_MODE_DATA_PREFIX, StringComparison.OrdinalIgnoreCase) || jsonData is null)
            return;
        var organizer = GetEventOrganizerFromAll(dataKey);
        // Stored before the organizer is checked, so progress for an event without an organizer is
        // still kept locally.
        Progression.SetString(dataKey, jsonData);
        if (organizer is null)
            return;
        // The state is taken before the reload because the new record can change it, and the
        // organizer would then sit in the wrong list.
        var state = organizer.CurrentState;
        organizer.ReloadSaveData(dataKey, jsonData);
        if (organizer.CurrentState != state)
            Refile(organizer);
    }

    public void ResolveReloadNoRemoteData(string dataKey)
    {
    }

    public void OnLoadComplete()
    {
    }

    /// <summary>Whether two texts hold the same record: each is read as the record of the event its key names (by that event's own
    /// record type); texts that cannot be read compare unequal, unless both are empty.</summary>
    public bool CompareData(string key, string? data1, string? data2)
    {
        // Two empty texts are equal; one empty and one filled are different.
        if (string.IsNullOrEmpty(data1) || string.IsNullOrEmpty(data2))
            return string.IsNullOrEmpty(data1) == string.IsNullOrEmpty(data2);
        var type = ModeByDataKey(key) is not null
            ? typeof(LeaderboardModeSaveData)
            : AllOrganizers().FirstOrDefault(o => o.EventID == key)?.BaseEventInstance.BaseEventProgress.GetType();
        // With no organizer for the key the record type is unknown, so the raw texts are compared
        // and even a change in spacing counts as a difference.
        if (type is null)
            return data1 == data2;
        try
        {
            // Compares through the record type's own Equals, so field order and spacing in the
            // JSON play no part; the type must compare by value for equal records to match.
            return Equals(JsonConvert.DeserializeObject(data1, type), JsonConvert.DeserializeObject(data2, type));
        }
        catch (JsonException exception)
        {
            Log.Warning(Tag + "The records of " + key + " could not be compared, so they count as different: " + exception.Message);
            return false;
        }
    }

    private void SubscribeToCloud()
    {
        // Does nothing once subscribed or while no cloud service exists, so it can be called again
        // until the service is there.
        if (_cloudSubscribed || CloudServiceHandler.Existing?.CloudIOService is not { } cloud)
            return;
        cloud.SubscribeToIO(this);
        _cloudSubscribed = true;
    }

    public void AddOrganizerForDeletion(BaseEventOrganizer organizer)
    {
        if (!_deletingEventOrganizers.Contains(organizer))
            _deletingEventOrganizers.Add(organizer);
    }

    /// <summary>Deletes one ended event's server copy at a time; the event's local clean-up waits for the server's answer.</summary>
    private async Task DeleteEventRemoteData()
    {
        // This return stands before the try, so a refused call does not run the finally block and
        // clear the flag of a delete still in flight.
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud || !cloud.IsLoaded() || _deletingEventOrganizers.Count == 0 || _isDeleting)
            return;
        _isDeleting = true;
        try
        {
            // The queue shrinks as events are removed, so the index can lie past its end and
            // starts over.
            if (_deletionIndex >= _deletingEventOrganizers.Count)
                _deletionIndex = 0;
            var organizer = _deletingEventOrganizers[_deletionIndex];
            // The keys are collected before CleanEvent runs, and without data, since a delete
            // needs only the keys.
            var infos = ExportSaveData([organizer], false);
            var text = "Infos: [" + string.Concat(infos.Select(static i => "{" + i.Collection + "," + i.Key + "}, ")) + "]";
            var status = await cloud.DeleteDataAsync(infos, _cancellationTokenSource.Token);
            // A missing server copy counts as deleted. With other statuses the organizer stays
            // queued and its local data is kept for a later try.
            if (status is ICloudIOService.DeleteStatus.SUCCESS or ICloudIOService.DeleteStatus.NOT_FOUND)
            {
                Log.Info(status == ICloudIOService.DeleteStatus.SUCCESS
                    ? Tag + "Deleted " + text + " from remote."
                    : Tag + "Could not find " + text + " on remote to delete. Still cleaning event. Then removing it from deletion queue.");
                organizer.CleanEvent();
                _deletingEventOrganizers.Remove(organizer);
            }
        }
        catch (Exception exception)
        {
            Log.Warning(Tag + "Deleting an ended event's server copy failed; it is tried again later: " + exception.Message);
        }
        finally
        {
            _isDeleting = false;
            // Advances after a removal too: from [A, B, C] at 0, A goes and the index becomes 1,
            // which is now C; B follows once the index wraps to 0.
            _deletionIndex++;
        }
    }
}
