namespace Fashion.Services;

/// <summary>A step that changes a loaded save's values, moving its data version to <see cref="OutputDataVersion"/>.</summary>
public interface IDataMigration
{
    int OutputDataVersion { get; }

    MigrationResult Migrate<T>(ref T value);
}
