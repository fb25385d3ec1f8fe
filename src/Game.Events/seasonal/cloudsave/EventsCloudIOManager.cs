using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Events2;

/// <summary>The cloud-save subscriber "EVENTS2": one storage object per seasonal event with a progress record (collection "events",
/// key the event type), plus the extra store keys events register; it applies loaded copies through the events' own checks.</summary>
public sealed class EventsCloudIOManager : Component, ICloudIOServiceSubscriber
{
    public const string SUBSCRIBER_KEY = Event.SUBSCRIBER_KEY;

    private readonly RemoteSaveMap _remoteSaveMap = new();
    private bool _subscribed;

    public static EventsCloudIOManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<EventsCloudIOManager>();

    public RemoteSaveMap RemoteSaveMap => _remoteSaveMap;

    protected override void Awake()
    {
        if (Instance is not null)
            return;
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    protected override void Update()
    {
        if (_subscribed || CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        cloud.SubscribeToIO(this);
        _subscribed = true;
    }

    /// <summary>The seasonal events whose records travel; handed in before the manager wakes.</summary>
    public EventsManager Manager { get; set; } = null!;

    /// <summary>The progression store the extra keys live in; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    private IReadOnlyList<Event> Events => Manager.Events;

    public string GetSubscriberKey() => SUBSCRIBER_KEY;

    public string GetVersionKey(string baseKey) => string.Format(Event.VERSION_KEY_FORMAT, baseKey);

    /// <summary>Registers a store key that travels with the events in the collection "events".</summary>
    public void AddRemoteSaveKey(string remoteKey, string localKey) => _remoteSaveMap.AddSaveTranslation(Event.REMOTE_COLLECTION, remoteKey, localKey, SUBSCRIBER_KEY);

    public async Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true)
    {
        if (GetSingleStorageObjectInfo(dataKey, false) is { } info && CloudServiceHandler.CurrentCloudIO is { } cloud)
            await cloud.SaveDataAsync([info], reloadIfSaveFails, ignoreVersion);
    }

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true)
    {
        if (CloudServiceHandler.CurrentCloudIO is null)
            return null;
        if (_remoteSaveMap.GetSaveTranslation(Event.REMOTE_COLLECTION, dataKey) is { } translation)
            return translation.CreateStorageObjectInfo();
        return Manager.GetEvent(dataKey)?.GetProgressDataForSave(true);
    }

    /// <summary>Every translation's object, then an object per event: to save (with data), those of the events that have a progress
    /// record; to load (without), every event's, so a device without a record still takes the server's.</summary>
    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true) =>
        [.. _remoteSaveMap.GetStorageObjectInfos(), .. Events.Where(e => !includeData || e.GetData() is not null).Select(e => e.GetProgressDataForSave(includeData))];

    public void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false)
    {
        if (jsonData is null)
            return;
        if (_remoteSaveMap.GetSaveTranslation(Event.REMOTE_COLLECTION, dataKey) is { } translation)
            translation.SaveLocal(jsonData);
        else
            Manager.GetEvent(dataKey)?.UpdateRunningDataFromRemote(jsonData);
    }

    /// <summary>An account reload found no server object: a translation's value is emptied, an event's record cleared.</summary>
    public void ResolveReloadNoRemoteData(string dataKey)
    {
        if (_remoteSaveMap.GetSaveTranslation(Event.REMOTE_COLLECTION, dataKey) is { } translation)
            Progression.SetString(translation.OnDiskKey, "");
        else
            Manager.GetEvent(dataKey)?.ClearRunningData();
    }

    public void OnLoadComplete()
    {
    }

    /// <summary>Whether two texts hold the same data, compared as JSON (a record's progress text compared as JSON too); texts that
    /// do not read compare unequal unless both are empty.</summary>
    public bool CompareData(string key, string? data1, string? data2)
    {
        if (string.IsNullOrEmpty(data1) || string.IsNullOrEmpty(data2))
            return string.IsNullOrEmpty(data1) == string.IsNullOrEmpty(data2);
        try
        {
            return JToken.DeepEquals(Normalise(data1), Normalise(data2));
        }
        catch (JsonReaderException)
        {
            Log.Warning("[Events2] The copies of " + key + " could not be compared, so they count as different");
            return false;
        }
    }

    private static JToken Normalise(string text)
    {
        var token = JToken.Parse(text);
        if (token is JObject record && record[nameof(RunningEventData.ProgressData)] is JValue { Type: JTokenType.String } progress)
            record[nameof(RunningEventData.ProgressData)] = ParseOrKeep((string)progress!);
        return token;
    }

    private static JToken ParseOrKeep(string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (JsonReaderException)
        {
            return text;
        }
    }
}
