/*
 * Passes reads and writes straight to the engine's preferences and keeps no copy of the values,
 * only a flag for unsaved changes. Setters write the preference first, then hand the result to
 * Changed, which updates the flag and tells the listeners. Save flushes the preferences only while
 * that flag is set. Objects are stored as JSON text and booleans as integers.
 */
using Engine.Storage;
using Newtonsoft.Json;

namespace Common;

/// <summary>A key-value store in the engine's stored preferences, one preference per key; it has no migrations.</summary>
public sealed class SaveData_PlayerPrefs(IEnumerable<JsonConverter> converters, bool convertEnumToString = false) : ISaveData, ISaveData_Store
{
    private const string DataVersionKey = "DataVersion";
    private const string FormatVersionKey = "FormatVersion";

    private readonly Preferences _prefs = Runtime.Current.Preferences;
    private readonly JsonSerializerSettings _jsonSettings = SerializeJSON.CreateSettings(converters, convertEnumToString);
    private bool _dirty;

    public event Action<string>? KeyChanged;

    public bool Dirty => _dirty;

    public int DataVersion
    {
        get => _prefs.GetInt(DataVersionKey);
        set => SetInt(DataVersionKey, value);
    }

    public int FormatVersion
    {
        get => _prefs.GetInt(FormatVersionKey);
        set => SetInt(FormatVersionKey, value);
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>
    /// Empty because reads go directly to the preferences, so there is nothing to fetch beforehand.
    /// </summary>
    public void Load()
    {
    }

    public void Save()
    {
        if (!_dirty)
            return;
        try
        {
            _prefs.Save();
            // Skipped when the flush throws, so the store stays dirty and the next Save tries
            // again.
            _dirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The failure ends here: the caller gets no exception and can tell only from Dirty
            // staying true.
            Engine.Logging.Log.Error("Save failed, trying to open out of Storage Dialog", exception);
            SaveFailure.OpenDialog(null);
        }
    }

    public ISaveData.MigrationResult MigrateData(IReadOnlyList<ISaveData_DataMigration> steps) => RefuseMigration();

    public ISaveData.MigrationResult LoadAndMigrateFormat(IReadOnlyList<ISaveData_FormatMigration> steps) => RefuseMigration();

    public void ReportMigrationError(string message) => ISaveData.MigrationException.DefaultReportMigrationError(message);

    public bool ContainsKey(string key) => _prefs.HasKey(key);

    public void Remove(string key)
    {
        var removed = _prefs.DeleteKey(key);
        _dirty = true;
        if (removed)
            KeyChanged?.Invoke(key);
    }

    /// <summary>Deletes every stored preference of the application, including those other code wrote.</summary>
    public void Clear()
    {
        // The keys are copied before the deletion, as they could not be listed afterwards; without
        // listeners the copy is not made.
        var keys = KeyChanged is null ? [] : _prefs.Keys.ToList();
        _prefs.DeleteAll();
        _dirty = true;
        foreach (var key in keys)
            KeyChanged?.Invoke(key);
    }

    public void Set<T>(string key, T? value) => SetString(key, SerializeJSON.ToJson(value, _jsonSettings));

    /// <summary>
    /// True is stored as 1 and false as 0; GetBool converts its default the same way and reads any
    /// number but 0 as true.
    /// </summary>
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetInt(string key, int value) => Changed(key, _prefs.SetInt(key, value), dirty: true);

    public void SetFloat(string key, float value) => Changed(key, _prefs.SetFloat(key, value), dirty: true);

    /// <summary>
    /// Null is stored as empty text under an existing key, so GetString returns "" and not the
    /// default.
    /// </summary>
    public void SetString(string key, string? value) => Changed(key, _prefs.SetString(key, value ?? ""), dirty: true);

    /// <summary>
    /// Does not set the dirty flag itself, so a Save that follows flushes only if something else
    /// has set it.
    /// </summary>
    public void SetAsString(string key, string json) => Changed(key, _prefs.SetString(key, json), dirty: false);

    public T? Get<T>(string key, T? defaultValue) =>
        _prefs.HasKey(key) ? SerializeJSON.FromJson(_prefs.GetString(key), defaultValue, _jsonSettings) : defaultValue;

    public bool GetBool(string key, bool defaultValue) => _prefs.GetInt(key, defaultValue ? 1 : 0) != 0;

    public int GetInt(string key, int defaultValue) => _prefs.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _prefs.GetFloat(key, defaultValue);

    public string? GetString(string key, string? defaultValue) => _prefs.HasKey(key) ? _prefs.GetString(key) : defaultValue;

    public string? GetAsString(string key, string? defaultValue) => GetString(key, defaultValue);

    /// <summary>
    /// Only ever raises the flag: passing false for dirty keeps an earlier unsaved change marked.
    /// The flag is updated before the listeners run, so one that calls Save flushes the new value.
    /// </summary>
    private void Changed(string key, bool changed, bool dirty)
    {
        _dirty |= dirty;
        if (changed)
            KeyChanged?.Invoke(key);
    }

    /// <summary>
    /// The steps are never looked at, so even an empty list is reported as an error.
    /// </summary>
    private ISaveData.MigrationResult RefuseMigration()
    {
        ReportMigrationError("[SaveData] MigrationError PlayerPrefs does not support migrations");
        return ISaveData.MigrationResult.Failure;
    }
}
