using Engine.Logging;
using Engine.Threading;
using Fashion;

namespace Game.App;

/// <summary>Start-up module of the fashion save: loads "Fashion.json" with its format migrations (newer data is refused and
/// ends start-up), subscribes the save to the cloud save and runs its data migrations after every cloud load. A device without a
/// readable fashion save pulls the server's records at the next cloud load, rather than taking the new save for the player's.</summary>
public sealed class InitializeFashionSaveData(string name, IReadOnlyList<ISaveData_FormatMigration> formatMigrations,
    IReadOnlyList<ISaveData_DataMigration> dataMigrations, IEnumerable<string>? dependencies = null)
    : InitializationModule(name, dependencies, rerunable: true)
{
    private bool _registered;

    public static InitializeFashionSaveData? Instance => Runtime.CurrentOrNull?.Singletons.Get<InitializeFashionSaveData>();

    public ISaveData.MigrationResult? MigrationResult { get; set; }

    protected override Task<Result> InitializeInternal()
    {
        Runtime.Current.Singletons.Register(this);
        MigrationResult = null;
        if (FashionSaveData.LoadAndMigrate(formatMigrations) == ISaveData.MigrationResult.Failure)
        {
            LogMessage = "[Fashion] Fashion.json could not be loaded or holds data newer than this game supports";
            return Task.FromResult(Result.Error);
        }
        if (FashionSaveData.Store is { ReadNothing: true })
            OstraNakama.NakamaDataManager.ForgetStoredVersions(FashionSaveData.RecordNames());
        RegisterMigrateAfterCloudLoad();
        return Task.FromResult(Result.Initialized);
    }

    private void RegisterMigrateAfterCloudLoad()
    {
        if (_registered || CloudServiceHandler.Existing?.CloudIOService is not { } cloud || FashionSaveData.Instance is not { } save)
            return;
        _registered = true;
        cloud.SubscribeToIO(save);
        cloud.AddPostLoadListener(CheckAndApplyDataMigrationsAfterCloudLoad);
    }

    /// <summary>Runs the data migrations once the cloud data has arrived (or the cloud load gave up).</summary>
    public void CheckAndApplyDataMigrationsAfterCloudLoad()
    {
        if (FashionSaveData.Instance is not { } save)
        {
            MigrationResult = ISaveData.MigrationResult.Failure;
            return;
        }
        var startingVersion = save.DataVersion;
        Log.Info("[Fashion] Checking (And Applying) Data Migrations");
        MigrationResult = save.Migrate(dataMigrations);
        Log.Info($"[Fashion] MigrationResult {MigrationResult}");
        if (MigrationResult == ISaveData.MigrationResult.Success && save.DataVersion != startingVersion)
            ProgressionHandler.Existing?.NotifyBug($"Fashion Migration Success to {save.DataVersion}", $"Starting version {startingVersion}");
        else if (MigrationResult == ISaveData.MigrationResult.Failure)
            ProgressionHandler.Existing?.NotifyBug("Fashion Migration FAILURE to 2", $"Starting version {startingVersion}");
    }

    /// <summary>A wardrobe the server has never seen (a new account, or one made offline) is sent once the cloud load has ended,
    /// so it is not only on this device.</summary>
    public static void SaveRecordsTheServerLacks()
    {
        if (FashionSaveData.Instance is not { } save || CloudServiceHandler.Existing is not { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } || ProgressionHandler.Existing is not { } store)
            return;
        var missing = save.GetStorageObjectInfos(true, false)
            .Where(info => !string.IsNullOrEmpty(info.Data) && store.GetString(info.VersionKey, null) == OstraNakama.NakamaDataManager.NO_REMOTE_VERSION).ToList();
        if (missing.Count == 0)
            return;
        Log.Info($"[Fashion] Sending {missing.Count} records the server does not have");
        cloud.SaveDataAsync(missing).Forget("the first fashion save to the server");
    }
}
