namespace Common;

/// <summary>Start-up module of the progression store: runs its format migrations and refuses data newer than the program
/// supports, leaving the file as it is. Data migrations run later, after the cloud load.</summary>
public sealed class InitializeProgression(
    string name,
    IReadOnlyList<ISaveData_FormatMigration> formatMigrations,
    IReadOnlyList<ISaveData_DataMigration> dataMigrations,
    int supportedDataVersion = PropertyBasedProgressionHandler.PROGRESSION_DATA_VERSION,
    IEnumerable<string>? dependencies = null)
    : InitializationModule(name, dependencies, rerunable: true)
{
    protected override Task<Result> InitializeInternal()
    {
        if (ProgressionHandler.Existing?.SaveData is not { } saveData)
        {
            LogMessage = "[Progression] there is no progression store to load";
            return Task.FromResult(Result.Error);
        }
        if (saveData.LoadAndMigrateFormat(formatMigrations) == ISaveData.MigrationResult.Failure)
        {
            LogMessage = "[Progression] the format migrations of the save data failed";
            return Task.FromResult(Result.Error);
        }
        if (saveData.DataVersion > supportedDataVersion)
        {
            LogMessage = $"[Progression] SaveData data version {saveData.DataVersion} is greater than supported: {supportedDataVersion}. Proceeding would risk losing progress.";
            (saveData as SaveData_JsonFile)?.RefuseWrites(LogMessage);
            NewerSaveRefusal.Record($"{PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME} holds data version {saveData.DataVersion}, "
                + $"newer than this game's {supportedDataVersion}; update the game to play on this data folder");
            return Task.FromResult(Result.Error);
        }
        return Task.FromResult(Result.Initialized);
    }

    /// <summary>Runs the data migrations; called once the cloud data has arrived.</summary>
    public ISaveData.MigrationResult MigrateData()
    {
        var saveData = ProgressionHandler.Existing?.SaveData;
        return saveData?.MigrateData(dataMigrations) ?? ISaveData.MigrationResult.Failure;
    }
}
