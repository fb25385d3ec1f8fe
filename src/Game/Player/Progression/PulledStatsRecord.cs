using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.App;

/// <summary>A pulled "metadata" record read field by field: the fields that read as the record's, and the names of those that do not
/// (each logged once as it is read), which count as absent. A null is no value, so it counts as absent without a word.</summary>
public sealed class PulledStatsRecord
{
    private PulledStatsRecord(JObject fields, IReadOnlyList<string> unreadable)
    {
        Fields = fields;
        Unreadable = unreadable;
    }

    /// <summary>The fields that read.</summary>
    public JObject Fields { get; }

    /// <summary>The names of the fields that do not read.</summary>
    public IReadOnlyList<string> Unreadable { get; }

    /// <summary>The record's marks; none when it has none or they do not read.</summary>
    public Dictionary<string, int>? Marks => VelmoraMatchMetaData.MarksOf(Fields);

    public static PulledStatsRecord Read(JObject pulled)
    {
        var fields = new JObject();
        var unreadable = new List<string>();
        foreach (var field in pulled.Properties())
        {
            if (field.Value.Type == JTokenType.Null || ReadError(field) is not { } error)
            {
                fields.Add(field.Name, field.Value.DeepClone());
                continue;
            }
            unreadable.Add(field.Name);
            Engine.Logging.Log.Warning($"[STATS] the field {field.Name} of the server's metadata record does not read ({error}); it counts as absent "
                + "and the server's copy is not written over");
        }
        return new PulledStatsRecord(fields, unreadable);
    }

    /// <summary>Whether a pulled value does not read as the record's: a value of the wrong kind or out of range.</summary>
    public static bool IsUnreadable(Exception exception) =>
        exception is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException;

    private static string? ReadError(JProperty field)
    {
        try
        {
            new JObject(new JProperty(field.Name, field.Value.DeepClone())).ToObject<VelmoraMatchMetaData>();
            return null;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return exception.Message;
        }
    }
}
