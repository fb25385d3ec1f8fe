using Newtonsoft.Json;
using OstraNakama;

namespace Game.Backend;

/// <summary>The game's cloud IO service: which subscribers the start-up load reads, when the device counts as ahead, the restart after a
/// reload and the one-time registration of the analytics id.</summary>
public class QVDNakamaDataManager : NakamaDataManager
{
    public const string ANALYTICS_COLLECTION_NAME = "analytics";
    public const string ANALYTICS_QUENZA_ID_KEY_NAME = "quenzaID";
    public const string ANALYTICS_SUBSCRIBER_KEY = "ANALYTICS";
    public const string REGISTERED_ANALYTICS_ID_KEY = Game.App.Config.StatDescriptions.REGISTERED_NAKAMA_ID_TO_QUENZA;

    /// <summary>Whether this install's player id reached the server's analytics record.</summary>
    public static readonly StoredFlag AnalyticsIdRegistered = new(REGISTERED_ANALYTICS_ID_KEY);
    public const string SEASONAL_EVENTS_SUBSCRIBER_KEY = Events2.Event.SUBSCRIBER_KEY;
    public const string TITLE_SCENE_KEY = "TitleScene";

    /// <summary>The seasonal events load their own subscriber when their framework starts.</summary>
    protected override List<string> GetAllKeysToLoad() =>
        [.. base.GetAllKeysToLoad().Where(key => key != SEASONAL_EVENTS_SUBSCRIBER_KEY)];

    /// <summary>True when the device has completed more levels than the server's progress record knows of.</summary>
    protected override async Task<bool> IsLocalAhead()
    {
        try
        {
            var connection = Handler!.Connection;
            var session = connection.Session!;
            var client = connection.Client!;
            var found = await NakamaGameConnection.OffFrame(() => client.ReadStorageObjectsAsync(session,
                [ReadId(ProgressionDataCloudIOManager.STATS_COLLECTION_NAME, ProgressionDataCloudIOManager.STATS_KEY_NAME, session.UserId)]));
            var metadata = found.Objects.FirstOrDefault(o =>
                o.Collection == ProgressionDataCloudIOManager.STATS_COLLECTION_NAME && o.Key == ProgressionDataCloudIOManager.STATS_KEY_NAME);
            if (metadata is null || JsonConvert.DeserializeObject<RemoteProgress>(metadata.Value) is not { } progress)
                return false;
            return (Progression?.GetLevelsCompleted(Common.StatDescriptions.DEFAULT_GAME_MODE) ?? 0) > progress.CurrentLevel - 1;
        }
        catch (Exception exception)
        {
            Log.Error("Error reading objects: " + exception.Message);
            return false;
        }
    }

    /// <summary>The game starts again from its title scene with the reloaded data.</summary>
    protected override void OnReloadDataComplete()
    {
        if (Runtime.Scenes.IsRegistered(TITLE_SCENE_KEY))
            Runtime.Scenes.Load(TITLE_SCENE_KEY, Engine.Scenes.LoadSceneMode.Single);
        InitializationSequencer.Instance?.ReInitializeAll();
    }

    /// <summary>Writes the player id once per install; the flag is set only when the server acknowledged the object.</summary>
    protected override async Task RegisterAnalyticID()
    {
        if (Progression is not { } progression || CloudServiceHandler.Existing is not NakamaHandler { CloudIOService: not null }
            || AnalyticsIdRegistered.Read(progression))
            return;
        var facade = CloudServiceHandler.Existing;
        AnalyticsManager.Existing?.SendSyncId("new_game", facade.GetUserId() + "_" + facade.GetUsername());
        var data = "{\"id\": " + JsonConvert.ToString(GetPlayerID(progression)) + "}";
        var info = new StorageObjectInfo(ANALYTICS_SUBSCRIBER_KEY, ANALYTICS_COLLECTION_NAME, ANALYTICS_QUENZA_ID_KEY_NAME, "", data, -1, -1);
        if (await SaveAndConfirmAsync([info], false, true))
            AnalyticsIdRegistered.Write(progression, true);
    }

    /// <summary>Another player's public profile record read from the server, or none when it has none or the read fails.</summary>
    public override async Task<object?> GetProfileStatData(string userId)
    {
        if (Handler is not { } handler)
            return null;
        try
        {
            var connection = handler.Connection;
            var (client, session) = (connection.Client!, connection.Session!);
            var found = await NakamaGameConnection.OffFrame(() => client.ReadStorageObjectsAsync(session,
                [ReadId(Game.App.VelmoraDataCloudIOManager.PROFILE_COLLECTION_NAME, Game.App.VelmoraDataCloudIOManager.PROFILE_KEY_NAME, userId)]));
            return found.Objects.Select(o => ReadProfile(userId, o.Value)).FirstOrDefault(static record => record is not null);
        }
        catch (Exception exception)
        {
            Log.Warning("Could not get profile stat data for " + userId + ". Message: " + exception.Message);
            return null;
        }
    }

    private static ProfileStatData? ReadProfile(string userId, string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonConvert.DeserializeObject<ProfileStatData>(json);
        }
        catch (JsonException exception)
        {
            Log.Warning("The profile record of " + userId + " cannot be read: " + exception.Message);
            return null;
        }
    }

    protected virtual string GetPlayerID(ProgressionHandler progression) => DevicePlayerId.Get(progression, Runtime);

    private sealed class RemoteProgress
    {
        public int CurrentLevel { get; set; }
    }
}
