using Common;

namespace Game.Tests.Core.Support;

/// <summary>A store on a device with no space left: every save fails as the atomic writer's would, naming a new temporary file each time.</summary>
public sealed class FullDeviceStore : ISaveData
{
    public int Attempts { get; private set; }

    public bool Dirty => true;

    public int DataVersion { get; set; }

    public int FormatVersion { get; set; }

    public void Save()
    {
        Attempts++;
        throw new IOException($"No space left on device : '/data/.Progression.json.{Guid.NewGuid():N}.tmp'", 28);
    }

    public void MarkDirty()
    {
    }

    public void Load()
    {
    }

    public ISaveData.MigrationResult MigrateData(IReadOnlyList<ISaveData_DataMigration> steps) => ISaveData.MigrationResult.NoneNecessary;

    public ISaveData.MigrationResult LoadAndMigrateFormat(IReadOnlyList<ISaveData_FormatMigration> steps) => ISaveData.MigrationResult.NoneNecessary;

    public void ReportMigrationError(string message)
    {
    }
}
