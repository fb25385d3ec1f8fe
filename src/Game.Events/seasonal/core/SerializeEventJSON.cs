namespace Events2;

/// <summary>Event configurations and progress records as JSON of the progression store: its converters, type-tagged rewards.</summary>
public static class SerializeEventJSON
{
    public static string ToJson(object? value) => ProgressionHandler.ToJson(value);

    /// <summary>The value read from the text; the default (after one logged error) when the text does not read.</summary>
    public static T? FromJson<T>(string? json, T? defaultVal) => ProgressionHandler.FromJson(json, defaultVal);
}
