/*
 * Holds one parsed configuration and reads its values by type. Parse is the way in: it copies the
 * top-level properties into a dictionary that is not changed afterwards and derives an identity
 * from the text. The TryGet methods report whether a value converts, the typed Get methods build
 * on them to supply a default, and the text readers accept a value of any kind. Keys are matched
 * case-sensitively.
 */
using System.Globalization;
using System.Text.Json;

namespace Platform.RemoteConfig;

/// <summary>A delivered configuration: a JSON object of keys to values, read by type. A value that does not convert reads as the default.</summary>
public sealed class RuntimeConfig
{
    private readonly Dictionary<string, JsonElement> _values;

    private RuntimeConfig(Dictionary<string, JsonElement> values, string assignmentId)
    {
        this._values = values;
        AssignmentId = assignmentId;
    }

    /// <summary>
    /// One shared instance, with no keys and an empty AssignmentId.
    /// </summary>
    public static RuntimeConfig Empty { get; } = new([], "");

    /// <summary>Identity of this configuration: a digest of its text.</summary>
    public string AssignmentId { get; }

    /// <summary>Parses a configuration document; throws <see cref="JsonException"/> when it is not a JSON object.</summary>
    public static RuntimeConfig Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"a configuration is a JSON object, not {document.RootElement.ValueKind}");
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        // Clone detaches the element from the document, which is disposed on return; without it
        // later reads would throw. A name that occurs twice keeps its last value.
        foreach (var property in document.RootElement.EnumerateObject())
            values[property.Name] = property.Value.Clone();
        // The identity is the first 16 hex digits, 8 bytes, of the hash. It covers the raw text,
        // so a change in spacing alone gives another identity.
        var digest = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(json)));
        return new RuntimeConfig(values, digest[..16]);
    }

    /// <summary>
    /// True also for a key whose value is JSON null, although the typed reads then fail.
    /// </summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    public string[] GetKeys() => [.. _values.Keys];

    /// <summary>
    /// Accepts true and false, or a string such as "True"; the number 1 does not convert and leaves
    /// value false.
    /// </summary>
    public bool TryGetBool(string key, out bool value)
    {
        value = false;
        if (!_values.TryGetValue(key, out var element))
            return false;
        if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            value = element.GetBoolean();
            return true;
        }
        return element.ValueKind == JsonValueKind.String && bool.TryParse(element.GetString(), out value);
    }

    /// <summary>
    /// Both 42 and "42" read as 42; 3.5, "3.5" and numbers beyond the int range fail, so GetInt
    /// gives its default.
    /// </summary>
    public bool TryGetInt(string key, out int value) => TryGetNumber(key, out value, NumberStyles.Integer, static (JsonElement e, out int v) => e.TryGetInt32(out v), int.TryParse);

    public bool TryGetLong(string key, out long value) => TryGetNumber(key, out value, NumberStyles.Integer, static (JsonElement e, out long v) => e.TryGetInt64(out v), long.TryParse);

    public bool TryGetFloat(string key, out float value) => TryGetNumber(key, out value, NumberStyles.Float, static (JsonElement e, out float v) => e.TryGetSingle(out v), float.TryParse);

    public bool GetBool(string key, bool defaultValue = false) => TryGetBool(key, out var value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => TryGetInt(key, out var value) ? value : defaultValue;

    public long GetLong(string key, long defaultValue = 0) => TryGetLong(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => TryGetFloat(key, out var value) ? value : defaultValue;

    /// <summary>A string value as it stands; any other value as its JSON text.</summary>
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var element) ? TextOf(element) : defaultValue;

    /// <summary>The JSON text of a value; a string value is taken to hold JSON text itself.</summary>
    public string GetJson(string key, string defaultValue = "{}") => _values.TryGetValue(key, out var element) ? TextOf(element) : defaultValue;

    /// <summary>
    /// A string loses its quotes, while other kinds keep their text as delivered: 1.50 stays
    /// "1.50", and null becomes "null" rather than the caller's default.
    /// </summary>
    private static string TextOf(JsonElement element) => element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();

    private delegate bool ElementReader<T>(JsonElement element, out T value);

    private delegate bool TextParser<T>(string text, NumberStyles styles, IFormatProvider provider, out T value);

    /// <summary>
    /// Shared by the numeric reads: fromNumber handles JSON numbers, fromText handles strings. A
    /// missing key or another kind, such as true or an object, returns false with value zero.
    /// </summary>
    private bool TryGetNumber<T>(string key, out T value, NumberStyles styles, ElementReader<T> fromNumber, TextParser<T> fromText)
    {
        value = default!;
        if (!_values.TryGetValue(key, out var element))
            return false;
        // The invariant culture makes "1.5" read as one and a half whatever the device's regional
        // settings.
        return element.ValueKind switch
        {
            JsonValueKind.Number => fromNumber(element, out value),
            JsonValueKind.String => fromText(element.GetString()!, styles, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }
}
