namespace Common;

/// <summary>A step that changes loaded save values to <see cref="OutputDataVersion"/>.</summary>
public interface ISaveData_DataMigration
{
    int OutputDataVersion { get; }

    ISaveData.MigrationResult Migrate<T>(ref T value);
}
