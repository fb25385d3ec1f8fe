using Engine.Logging;

namespace Events2;

public abstract partial class Event
{
    /// <summary>The cloud-save subscriber of the seasonal events' records; they load it themselves when their framework starts.</summary>
    public const string SUBSCRIBER_KEY = "EVENTS2";
    public const string REMOTE_COLLECTION = "events";

    /// <summary>Reads the record from the device. An empty key means no record; a record that does not read, whose window is not a
    /// date or whose progress this event rejects is set aside under <see cref="UnreadableKey"/>, and the record in hand stays.</summary>
    public void LoadRunningData()
    {
        var text = ProgressionHandler.Existing?.GetString(LocalKey, null);
        if (string.IsNullOrEmpty(text))
        {
            RunningData = null;
            return;
        }
        if (ReadRecord(text) is not { } record || !IsProgressDataValid(record.ProgressData))
        {
            Log.Error("[Events2] The running record of " + EventType + " on this device does not read; it is kept aside under " + UnreadableKey
                + (RunningData is null ? "" : " and the record in hand stays"));
            ProgressionHandler.Existing!.SetString(UnreadableKey, text);
            return;
        }
        SetRunningData(record);
    }

    /// <summary>Where a running record that does not read is kept, so nothing is lost.</summary>
    public string UnreadableKey => LocalKey + "_UNREADABLE";

    /// <summary>Writes the record on the device (the progress inside as JSON text); with <paramref name="doSave"/> also starts the
    /// cloud save of this event and of the records the rewards change, without waiting for it.</summary>
    public void SaveRunningData(bool doSave, List<Reward>? rewards = null)
    {
        if (ProgressionHandler.Existing is not { } store)
            return;
        if (RunningData is null)
        {
            store.SetString(LocalKey, "");
            Log.Error("[Events2] Cannot save event that is not running: " + EventType);
            return;
        }
        RunningData.ProgressData = SerializeEventJSON.ToJson(GetData());
        store.SetString(LocalKey, SerializeJSON.ToJson(RunningData, null, false));
        if (doSave)
            SaveToCloudLater(rewards);
    }

    /// <summary>The cloud save of this event's object with the objects of the given rewards; nothing without a record or a game server.</summary>
    public async Task SaveProgressData(bool reloadIfSaveFails, bool ignoreVersion, List<Reward>? rewards = null)
    {
        if (RunningData is null)
        {
            Log.Error("[Events2] Cannot save event that is not running: " + EventType);
            return;
        }
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        var objects = cloud.GetStorageObjectsByRewardType(rewards, true);
        objects.Add(GetProgressDataForSave(true));
        await cloud.SaveDataAsync(objects, reloadIfSaveFails, ignoreVersion);
    }

    /// <summary>This event's storage object; its data (the whole record, "{}" without one) only when asked for.</summary>
    public StorageObjectInfo GetProgressDataForSave(bool includeData) =>
        new(SUBSCRIBER_KEY, REMOTE_COLLECTION, EventType, string.Format(VERSION_KEY_FORMAT, EventType),
            includeData ? RunningData is null ? EmptyCloudObject : SerializeEventJSON.ToJson(RunningData) : null);

    /// <summary>Applies a cloud copy: a whole record replaces the one in hand (or becomes the record of a device that has none, as after
    /// a reinstall), a bare progress record only the progress of the record in hand; the empty object of an event without a record
    /// changes nothing. Copies that do not read, whose window is not a date or whose progress this event rejects are refused, and the
    /// record in hand stays.</summary>
    private const string EmptyCloudObject = "{}";

    public bool UpdateRunningDataFromRemote(string? remoteData)
    {
        if (string.IsNullOrEmpty(remoteData) || remoteData.Trim() == EmptyCloudObject)
            return false;
        if (remoteData.Contains(RunningEventData.VERSION_MEMBER, StringComparison.Ordinal))
        {
            if (ReadRecord(remoteData) is not { } record)
            {
                Log.Error("[Events2] Error parsing remote data into a RunningEventData for " + EventType + "; the record on this device stays");
                return false;
            }
            if (!IsProgressDataValid(record.ProgressData))
            {
                Log.Error("[Events2] Error parsing progress data of the cloud record of " + EventType + "; the record on this device stays");
                return false;
            }
            if (RunningData is null)
                Log.Info("[Events2] No record of " + EventType + " on this device: the server's record is taken");
            RunningData = record;
        }
        else if (RunningData is null)
        {
            Log.Warning("[Events2] Cannot update event that is not running: " + EventType + " (the cloud copy holds progress without its window)");
            return false;
        }
        else if (IsProgressDataValid(remoteData))
        {
            RunningData.ProgressData = remoteData;
        }
        else
        {
            Log.Error("[Events2] Error parsing progress data of the cloud copy of " + EventType + "; the record on this device stays");
            return false;
        }
        ProgressionHandler.Existing?.SetString(LocalKey, SerializeJSON.ToJson(RunningData, null, false));
        LoadProgressDataJson(RunningData.ProgressData);
        return true;
    }

    /// <summary>A record read by the plain reader whose window converts to dates; none otherwise.</summary>
    private static RunningEventData? ReadRecord(string text)
    {
        if (!EventJsonProbe.TryReadPlain<RunningEventData>(text, out var record) || record!.Window?.Start is null || record.Window.End is null)
            return null;
        if (record.Window.Start.Problem() is not null || record.Window.End.Problem() is not null)
            return null;
        record.WindowID ??= "";
        record.ConfigKey ??= "";
        record.ProgressData ??= "";
        return record;
    }
}
