/*
 * Holds start-up until the cloud load is over, so that migrations work on the data that load
 * brought. InitializeInternal polls CloudLoadEnded once a frame, registers MigrateProgression for
 * later loads, and then migrates whichever save has no result yet. The fashion save's result lives
 * in its own module, which has to run first.
 */
using Engine.Logging;

namespace Game.App;

/// <summary>Start-up module: waits until the cloud load has finished or given up, then runs both saves' data migrations
/// (those a post-load listener has not run yet); a failed migration ends start-up. Later cloud loads migrate again.</summary>
public sealed class InitializeWaitForDataMigrations(string name, InitializeProgression progression, IEnumerable<string>? dependencies = null)
    : InitializationModule(name, dependencies, rerunable: true)
{
    /// <summary>
    /// The module can run again, and this keeps the listener from being added twice.
    /// </summary>
    private bool _listening;

    /// <summary>
    /// Null until MigrateProgression has run once; each later run overwrites it.
    /// </summary>
    public ISaveData.MigrationResult? ProgressionMigrationResult { get; private set; }

    protected override async Task<Result> InitializeInternal()
    {
        var runtime = Runtime.Current;
        if (InitializeFashionSaveData.Instance is not { } fashion)
        {
            LogMessage = "the fashion save module has not run";
            return Result.Error;
        }
        while (!CloudLoadEnded())
            await FrameWait.NextFrame(runtime);
        ListenForLaterLoads();
        if (ProgressionMigrationResult is null)
            MigrateProgression();
        // The fashion module's own post-load listener may have set this during the wait, and then
        // the migration is not repeated.
        if (fashion.MigrationResult is null)
            fashion.CheckAndApplyDataMigrationsAfterCloudLoad();
        if (ProgressionMigrationResult == ISaveData.MigrationResult.Failure || fashion.MigrationResult == ISaveData.MigrationResult.Failure)
        {
            LogMessage = $"data migrations: progression {ProgressionMigrationResult}, fashion {fashion.MigrationResult}";
            return Result.Error;
        }
        // Reached only when neither migration failed, so a save that failed to migrate is not sent
        // from here.
        InitializeFashionSaveData.SaveRecordsTheServerLacks();
        return Result.Initialized;
    }

    /// <summary>
    /// Without a facade there is nothing to wait for. With one, its initialization must finish
    /// first; after that a missing cloud service, a finished load or a state other than ONLINE ends
    /// the wait.
    /// </summary>
    private static bool CloudLoadEnded() => CloudServiceHandler.Existing is not { } handler
        || (handler.Initialized && (handler.CloudIOService is not { } cloud || cloud.IsLoaded() || handler.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE));

    private void ListenForLaterLoads()
    {
        // With no cloud service _listening stays false, so a later run can still register.
        if (_listening || CloudServiceHandler.Existing?.CloudIOService is not { } cloud)
            return;
        _listening = true;
        cloud.AddPostLoadListener(MigrateProgression);
    }

    private void MigrateProgression()
    {
        Log.Info("[Progression] Checking (And Applying) Data Migrations");
        var saveData = ProgressionHandler.Existing?.SaveData;
        // Read before migrating, so that the check below reports only a success that changed the
        // version.
        var startingVersion = saveData?.DataVersion ?? 0;
        ProgressionMigrationResult = progression.MigrateData();
        Log.Info($"[Progression] MigrationResult {ProgressionMigrationResult}");
        if (ProgressionMigrationResult == ISaveData.MigrationResult.Success && saveData?.DataVersion != startingVersion)
            ProgressionHandler.Existing?.NotifyBug($"Progression Migration Success to {saveData?.DataVersion}", $"Starting version {startingVersion}");
    }
}
