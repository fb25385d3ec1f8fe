using Engine.Logging;
using Fashion;

namespace QVDMigrations;

/// <summary>Base of the fashion save's crown migrations: both need the piece definitions and the progression store.</summary>
public abstract class FashionCrownMigration : DataMigration<FashionSaveData>
{
    protected const string LogPrefix = "[Fashion Migration] ";

    /// <summary>The name the failure lines give, such as "1_GiveCrownRewards".</summary>
    protected abstract string MigrationName { get; }

    protected sealed override ISaveData.MigrationResult MigrateInternal(ref FashionSaveData saveData)
    {
        var manager = FashionManager.Instance;
        if (manager is null)
        {
            Log.Error($"{LogPrefix}Could not apply migration {MigrationName} because FashionManager.Instance is null");
            return ISaveData.MigrationResult.Failure;
        }
        var progression = ProgressionHandler.Instance;
        if (progression is null)
        {
            Log.Error($"{LogPrefix}Could not apply migration {MigrationName} because ProgressionHandler.Instance is null");
            return ISaveData.MigrationResult.Failure;
        }
        return GrantCrowns(saveData, manager, progression);
    }

    protected abstract ISaveData.MigrationResult GrantCrowns(FashionSaveData saveData, FashionManager manager, ProgressionHandler progression);
}
