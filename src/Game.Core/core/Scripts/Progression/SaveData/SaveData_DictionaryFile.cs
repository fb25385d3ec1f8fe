/*
 * Holds string values in memory and writes them to the file as a whole. Typed setters turn a value
 * into JSON text and pass it down to Put, and the typed getters parse the text that GetString
 * finds. Put and GetString load the file on first use, and later loads do nothing. Changes reach
 * the file only when Save runs, while KeyChanged listeners hear of them at once.
 */
using Engine.Storage;
using Newtonsoft.Json;

namespace Common;

/// <summary>A key-value store of strings kept in a file as one compact JSON object, read from its last good backup when the file
/// does not parse; it has no migrations.</summary>
public sealed class SaveData_DictionaryFile(string fileName) : ISaveData, ISaveData_Store, ISaveData_File
{
    private const string DataVersionKey = "DataVersion";
    private const string FormatVersionKey = "FormatVersion";

    private readonly string _path = Path.Combine(Runtime.Current.DataFolder, fileName);
    private Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _loaded;

    public event Action<string>? KeyChanged;

    public string FileName { get; } = fileName;
    public bool Dirty => _dirty;

    public int DataVersion
    {
        get => GetInt(DataVersionKey, 0);
        set => SetInt(DataVersionKey, value);
    }

    public int FormatVersion
    {
        get => GetInt(FormatVersionKey, 0);
        set => SetInt(FormatVersionKey, value);
    }

    public void MarkDirty() => _dirty = true;

    public void Load()
    {
        if (_loaded)
            return;
        // Set before the listeners are told below, so one that reads or writes a key meanwhile
        // does not start a second load.
        _loaded = true;
        // An empty file or the text "null" deserializes to null; throwing a JsonException makes it
        // count as unreadable, like broken JSON.
        var read = SaveFileRecovery.Read(_path, text => JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? throw new JsonSerializationException("the file is empty"),
            exception => exception is JsonException, Runtime.Current.Clock.UtcNow);
        SaveFailure.ReportRead(read, FileName);
        var before = _values;
        _values = read.Value ?? new(StringComparer.Ordinal);
        // Values restored from a backup are not yet in the main file, so the store counts as
        // changed until a save.
        _dirty = read.Source == SaveFileSource.Backup;
        StoredKeyChanges.Raise(KeyChanged, before, _values, string.Equals);
    }

    public void Save()
    {
        // Before a load the dictionary is empty, and writing it would replace the stored values
        // with nothing.
        if (!_loaded)
            return;
        AtomicFileWriter.WriteAllText(_path, JsonConvert.SerializeObject(_values, Formatting.None));
        // Reached only when the write did not throw, so a failed save leaves the flag as it was.
        _dirty = false;
    }

    public ISaveData.MigrationResult MigrateData(IReadOnlyList<ISaveData_DataMigration> steps) =>
        throw new NotSupportedException($"{FileName} does not support data migrations");

    public ISaveData.MigrationResult LoadAndMigrateFormat(IReadOnlyList<ISaveData_FormatMigration> steps) =>
        throw new NotSupportedException($"{FileName} does not support format migrations");

    public void ReportMigrationError(string message) => ISaveData.MigrationException.DefaultReportMigrationError(message);

    public bool ContainsKey(string key) => _values.ContainsKey(key);

    public void Remove(string key)
    {
        var removed = _values.Remove(key);
        _dirty = true;
        if (removed)
            KeyChanged?.Invoke(key);
    }

    public void Clear()
    {
        // The old dictionary is swapped out rather than emptied, so it can still be compared to
        // find the keys that went.
        var before = _values;
        _values = new(StringComparer.Ordinal);
        _dirty = true;
        StoredKeyChanges.Raise(KeyChanged, before, _values, string.Equals);
    }

    /// <summary>
    /// Stores JSON, so the string a is held with its quotes; read it with Get, as GetString would
    /// return the quotes too.
    /// </summary>
    public void Set<T>(string key, T? value) => SetString(key, JsonConvert.SerializeObject(value));

    public void SetBool(string key, bool value) => SetString(key, JsonConvert.ToString(value));

    public void SetInt(string key, int value) => SetString(key, JsonConvert.ToString(value));

    public void SetFloat(string key, float value) => SetString(key, JsonConvert.ToString(value));

    public void SetString(string key, string? value)
    {
        // Null is held as empty text, so GetString later returns "" and not the caller's default.
        Put(key, value ?? "");
        _dirty = true;
    }

    public void SetAsString(string key, string json) => Put(key, json);

    public T? Get<T>(string key, T? defaultValue)
    {
        var text = GetString(key, null);
        return text is null ? defaultValue : SerializeJSON.FromJson<T>(text, default, null, convertEnumToString: true);
    }

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    public string? GetString(string key, string? defaultValue)
    {
        Load();
        return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public string? GetAsString(string key, string? defaultValue) => GetString(key, defaultValue);

    private void Put(string key, string value)
    {
        Load();
        // Compared before the overwrite: putting "5" over "5" raises nothing, while a new key
        // always does.
        var changed = !_values.TryGetValue(key, out var held) || held != value;
        _values[key] = value;
        if (changed)
            KeyChanged?.Invoke(key);
    }
}
