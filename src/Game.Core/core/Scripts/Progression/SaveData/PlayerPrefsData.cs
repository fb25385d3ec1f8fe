/*
 * Holds a single object in memory and copies it to and from a preference. Loading puts the default
 * in place first, then replaces it only if the stored text gives an object.
 */
using Engine;

namespace Common;

/// <summary>One object kept as JSON under one stored-preferences key.</summary>
public sealed class PlayerPrefsData<T>(string key) where T : class, new()
{
    public string KEY { get; } = key;
    public T? Value { get; set; }

    public void LoadFromDisk() => LoadFromDisk(new T());

    public void LoadFromDisk(T? defaultVal)
    {
        Value = defaultVal;
        var text = Runtime.Current.Preferences.GetString(KEY);
        if (TryParse(text) is { } parsed)
            Value = parsed;
    }

    public void SaveToDisk() => Runtime.Current.Preferences.SetString(KEY, GetDataString());

    /// <summary>
    /// A null Value becomes empty text, which TryParse reads as nothing, so a later load keeps its
    /// default.
    /// </summary>
    public string GetDataString() => Value is null ? "" : SerializeJSON.ToJson(Value, null, convertEnumToString: false);

    public void OverrideDataFromString(string? remoteData)
    {
        if (TryParse(remoteData) is not { } parsed)
            return;
        Value = parsed;
        SaveToDisk();
    }

    private static T? TryParse(string? text) =>
        string.IsNullOrEmpty(text) ? null : SerializeJSON.FromJson<T>(text, null, null, convertEnumToString: true);
}
