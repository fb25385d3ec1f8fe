using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>A step that rewrites raw save JSON to <see cref="OutputFormatVersion"/> before it is read.</summary>
public interface ISaveData_FormatMigration
{
    int OutputFormatVersion { get; }

    ISaveData.MigrationResult Migrate(ref JObject json);
}
