using Newtonsoft.Json;

namespace Events2;

/// <summary>Quiet reads for validation: whether a text reads as a type, by the plain reader or the progression store's converters.</summary>
public static class EventJsonProbe
{
    /// <summary>Reads with the progression store's converters; false for text that does not read or reads as null.</summary>
    public static bool TryRead<T>(string json, out T? value) where T : class =>
        TryRead(json, SerializeJSON.CreateSettings(ProgressionHandler.GetJsonConverters(), convertEnumToString: true), out value);

    /// <summary>Reads with the plain reader (enumeration names accepted).</summary>
    public static bool TryReadPlain<T>(string json, out T? value) where T : class =>
        TryRead(json, SerializeJSON.CreateSettings(convertEnumToString: true), out value);

    private static bool TryRead<T>(string json, JsonSerializerSettings settings, out T? value) where T : class
    {
        try
        {
            value = JsonConvert.DeserializeObject<T>(json, settings);
            return value is not null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            value = null;
            return false;
        }
    }
}
