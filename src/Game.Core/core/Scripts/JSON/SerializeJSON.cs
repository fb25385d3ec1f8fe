/*
 * Wraps Newtonsoft.Json for callers that want indented output, chosen converters and reads that
 * survive bad text. The writing and reading helpers that take converters build their settings
 * through CreateSettings and pass them to the overload taking settings, which does the work.
 * Nothing is kept between calls, so there is no order to respect.
 */
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Common;

/// <summary>Serialiser settings from converter lists, and JSON reads that log and fall back to a default instead of throwing.</summary>
public static class SerializeJSON
{
    public static JsonSerializerSettings CreateSettings(bool convertEnumToString) => CreateSettings((IEnumerable<JsonConverter>)[], convertEnumToString);

    public static JsonSerializerSettings CreateSettings(IEnumerable<JsonConverter> converters, bool convertEnumToString)
    {
        // Copies the sequence, so adding the enum converter below does not change the caller's
        // list.
        var list = new List<JsonConverter>(converters);
        // Goes in last because Newtonsoft uses the first converter that accepts a type: a caller's
        // own enum converter wins over this one.
        if (convertEnumToString)
            list.Add(new StringEnumConverter());
        return new JsonSerializerSettings { Converters = list, Formatting = Formatting.Indented };
    }

    public static JsonSerializerSettings CreateSettings(JsonConverter? converter, bool convertEnumToString) =>
        CreateSettings(converter is null ? [] : [converter], convertEnumToString);

    public static string ToJson(object? value, JsonConverter? converter, bool convertEnumToString) =>
        ToJson(value, CreateSettings(converter, convertEnumToString));

    public static string ToJson(object? value, JsonSerializerSettings settings) => JsonConvert.SerializeObject(value, settings);

    public static string ToJsonConverters(object? value, IEnumerable<JsonConverter> converters, bool convertEnumToString) =>
        ToJson(value, CreateSettings(converters, convertEnumToString));

    public static T? FromJson<T>(string? json, T? defaultVal, JsonSerializerSettings settings)
    {
        if (json is null)
            return defaultVal;
        // Malformed text and failed conversions are logged and answered with the default; an
        // exception outside the filter still reaches the caller.
        try
        {
            // For a reference type, text holding JSON null deserialises to null, so the default is
            // used there too.
            return JsonConvert.DeserializeObject<T>(json, settings) ?? defaultVal;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            LogParseError(typeof(T), json.Length, exception);
            return defaultVal;
        }
    }

    public static T? FromJson<T>(string? json, T? defaultVal, JsonConverter? converter, bool convertEnumToString) =>
        FromJson(json, defaultVal, CreateSettings(converter, convertEnumToString));

    public static T? FromJsonConverters<T>(string? json, IEnumerable<JsonConverter> converters, T? defaultVal, bool convertEnumToString) =>
        FromJson(json, defaultVal, CreateSettings(converters, convertEnumToString));

    /// <summary>Logs the target type, the text's length and where the error is, never the text itself.</summary>
    public static void LogParseError(Type target, int length, Exception exception)
    {
        // These two exception types carry a line, position and path; another one, such as a
        // FormatException, gives "position unknown".
        var position = exception switch
        {
            JsonReaderException reader => $"line {reader.LineNumber}, position {reader.LinePosition}, path '{reader.Path}'",
            JsonSerializationException serialization => $"line {serialization.LineNumber}, position {serialization.LinePosition}, path '{serialization.Path}'",
            _ => "position unknown",
        };
        // The exception's type is logged without its message, because Newtonsoft messages can
        // quote the offending value.
        Log.Error($"Error parsing json for {target.Name}: {length} characters, {position}: {exception.GetType().Name}");
    }
}
