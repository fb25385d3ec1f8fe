namespace Common;

/// <summary>Base of data steps; a value of another type than <typeparamref name="TObj"/> fails the step.</summary>
public abstract class DataMigration<TObj> : ISaveData_DataMigration
{
    public abstract int OutputDataVersion { get; }

    public ISaveData.MigrationResult Migrate<T>(ref T value)
    {
        if (value is not TObj typed)
            return ISaveData.MigrationResult.Failure;
        var result = MigrateInternal(ref typed);
        value = (T)(object)typed!;
        return result;
    }

    protected abstract ISaveData.MigrationResult MigrateInternal(ref TObj value);
}
