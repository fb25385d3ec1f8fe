namespace Fashion.Services;

/// <summary>Base of a data migration of one save type; any other value fails.</summary>
public abstract class DataMigration<TObj> : IDataMigration where TObj : class
{
    public abstract int OutputDataVersion { get; }

    public MigrationResult Migrate<T>(ref T value) => value is TObj target ? MigrateInternal(target) : MigrationResult.Failure;

    protected abstract MigrationResult MigrateInternal(TObj saveData);
}
