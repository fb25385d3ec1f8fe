using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Base of format steps; the step works on the raw JSON viewed as <typeparamref name="TObj"/>.</summary>
public abstract class FormatMigration<TObj> : ISaveData_FormatMigration where TObj : JToken
{
    public abstract int OutputFormatVersion { get; }

    public ISaveData.MigrationResult Migrate(ref JObject json)
    {
        if (json is not TObj typed)
            return ISaveData.MigrationResult.Failure;
        var result = MigrateInternal(ref typed);
        if (typed is JObject replaced)
            json = replaced;
        return result;
    }

    protected abstract ISaveData.MigrationResult MigrateInternal(ref TObj value);
}
