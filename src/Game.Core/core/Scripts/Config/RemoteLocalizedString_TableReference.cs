using Newtonsoft.Json;

namespace Common;

/// <summary>A text named by a localisation table and key; the tables are not part of the framework, so it gives no text.</summary>
public sealed class RemoteLocalizedString_TableReference : RemoteLocalizedString
{
    [JsonProperty("table")] private string _table = "";
    [JsonProperty("key")] private string _key = "";
    [JsonProperty("values")] private Dictionary<string, string> _values = [];

    public string Table => _table;
    public string Key => _key;
    public IReadOnlyDictionary<string, string> Values => _values;

    public override string? GetLocalizedString() => null;
}
