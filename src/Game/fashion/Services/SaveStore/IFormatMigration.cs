using Newtonsoft.Json.Linq;

namespace Fashion.Services;

/// <summary>A step that rewrites the raw JSON of a save before it is read.</summary>
public interface IFormatMigration
{
    int OutputFormatVersion { get; }

    MigrationResult Migrate(ref JObject json);
}
