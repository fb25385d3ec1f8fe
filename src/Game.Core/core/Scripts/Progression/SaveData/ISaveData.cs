namespace Common;

/// <summary>A save store with a data version and a format version, brought up to date by migration steps one version at a time.</summary>
public partial interface ISaveData
{
    public enum MigrationResult
    {
        NoneNecessary = 0,
        Success = 1,
        Failure = 2,
    }

    bool Dirty { get; }

    void MarkDirty();

    void Save();

    void Load();

    int DataVersion { get; set; }

    int FormatVersion { get; set; }

    MigrationResult MigrateData(IReadOnlyList<ISaveData_DataMigration> steps);

    MigrationResult LoadAndMigrateFormat(IReadOnlyList<ISaveData_FormatMigration> steps);

    void ReportMigrationError(string message);
}
