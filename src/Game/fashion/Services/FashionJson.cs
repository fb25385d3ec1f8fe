using Engine.Logging;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>The JSON reader and writer of fashion saves, records and outfits: indented, enumerations written as integers
/// and read as integers or names, identifiers as strings.</summary>
public static class FashionJson
{
    public static JsonSerializerSettings Settings { get; } = new()
    {
        Formatting = Formatting.Indented,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    public static string ToJson<T>(T value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>The value read from the text, or nothing when the text is empty or cannot be read (logged).</summary>
    public static T? FromJson<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Settings);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            Log.Error($"Error parsing json for {typeof(T).Name}: {json}\n{exception.Message}", exception);
            return null;
        }
    }
}
