/*
 * Gives the JSON shape of the preferences: one case-sensitive dictionary for each value type.
 */
using Newtonsoft.Json;

namespace Engine.Storage;

internal sealed class PreferencesFile
{
    [JsonProperty("ints")]
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    [JsonProperty("floats")]
    public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    [JsonProperty("strings")]
    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// An explicit null in the JSON, such as "ints": null, replaces the initial dictionary; this
    /// puts an empty one back.
    /// </summary>
    public PreferencesFile WithoutNulls()
    {
        Ints ??= new(StringComparer.Ordinal);
        Floats ??= new(StringComparer.Ordinal);
        Strings ??= new(StringComparer.Ordinal);
        return this;
    }
}
