/*
 * Runs the property-based handler on a JSON file store while counting saves and random level
 * rolls; both counting overrides still call the base, so its behaviour is kept.
 */
using Common;

namespace Game.Tests.Core.Support;

/// <summary>A progression handler kept in "Progression.json", as the game's handler keeps it; counts the frames that wrote.</summary>
public sealed class TestProgressionHandler : PropertyBasedProgressionHandler
{
    public int Writes { get; private set; }

    public SaveData_JsonFile File => (SaveData_JsonFile)SaveData!;

    public int RollCount { get; private set; }

    protected override void SetupSaveData()
    {
        var store = CreateProgressionFileStore();
        // Loaded before UseStore, so the handler receives a store that has already read its file.
        store.Load();
        UseStore(store);
    }

    public override void SaveImmediately()
    {
        // Checked before the base call, since saving may clear Dirty. A clean or absent store is
        // not counted.
        if (SaveData is { Dirty: true })
            Writes++;
        base.SaveImmediately();
    }

    public override int RollRandomLevel()
    {
        RollCount++;
        return base.RollRandomLevel();
    }

    public override bool WasGameWon() => false;

    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) => !UseWinStreaks;
}
