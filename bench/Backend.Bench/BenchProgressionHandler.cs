using Common;

namespace Backend.Bench;

/// <summary>The progression store of the bench run, kept in "Progression.json" in the run's data folder.</summary>
public sealed class BenchProgressionHandler : PropertyBasedProgressionHandler
{
    protected override void SetupSaveData()
    {
        var store = CreateProgressionFileStore();
        store.Load();
        UseStore(store);
    }

    public override bool WasGameWon() => false;

    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) => !UseWinStreaks;
}
