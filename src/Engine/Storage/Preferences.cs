/*
 * Keeps int, float and string values in memory and mirrors them to one JSON file. The constructor
 * loads the file at once; setters and deletes then change memory alone and raise a dirty flag, so
 * nothing reaches the disk until Save is called. Each setter clears its key from all three
 * dictionaries before storing it, which lets a key change type. Getters look only in the
 * dictionary of their own type and give the fallback otherwise.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Engine.Storage;

/// <summary>Stored preferences (int, float, string) kept in one JSON file. An unparsable file is moved aside and reported, and its
/// last good backup read instead.</summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly string _path;
    private readonly Func<DateTime> _utcNow;
    private PreferencesFile _data = new();
    private bool _dirty;

    public Preferences(string folder, Func<DateTime> utcNow)
    {
        _path = Path.Combine(folder, FileName);
        this._utcNow = utcNow;
        Load();
    }

    public string FilePath => _path;

    /// <summary>Every stored key, of any type.</summary>
    public IEnumerable<string> Keys => _data.Ints.Keys.Concat(_data.Floats.Keys).Concat(_data.Strings.Keys);

    public bool HasKey(string key) => _data.Ints.ContainsKey(key) || _data.Floats.ContainsKey(key) || _data.Strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _data.Ints.TryGetValue(key, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) => _data.Floats.TryGetValue(key, out var value) ? value : fallback;

    public string GetString(string key, string fallback = "") => _data.Strings.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>Answers whether the key held anything else before.</summary>
    public bool SetInt(string key, int value)
    {
        // Compared before the removal below erases the old value. A key that held 1 as a float
        // counts as changed when set to the int 1.
        var same = _data.Ints.TryGetValue(key, out var held) && held.Equals(value);
        RemoveEverywhere(key);
        _data.Ints[key] = value;
        _dirty = true;
        return !same;
    }

    /// <summary>Answers whether the key held anything else before.</summary>
    public bool SetFloat(string key, float value)
    {
        // Equals, unlike ==, treats NaN as equal to NaN, so storing NaN twice reports no change.
        var same = _data.Floats.TryGetValue(key, out var held) && held.Equals(value);
        RemoveEverywhere(key);
        _data.Floats[key] = value;
        _dirty = true;
        return !same;
    }

    /// <summary>Answers whether the key held anything else before.</summary>
    public bool SetString(string key, string value)
    {
        var same = _data.Strings.TryGetValue(key, out var held) && held.Equals(value);
        RemoveEverywhere(key);
        _data.Strings[key] = value;
        _dirty = true;
        return !same;
    }

    /// <summary>Answers whether the key was stored.</summary>
    public bool DeleteKey(string key)
    {
        if (!RemoveEverywhere(key))
            return false;
        _dirty = true;
        return true;
    }

    public void DeleteAll()
    {
        _data = new PreferencesFile();
        _dirty = true;
    }

    public void Save()
    {
        // An unchanged store is still written when the file is missing, so a first Save creates it
        // even with no keys.
        if (!_dirty && File.Exists(_path))
            return;
        AtomicFileWriter.WriteAllText(_path, JsonConvert.SerializeObject(_data, Formatting.Indented));
        // Cleared only after the write returns; if it throws, the next Save tries again.
        _dirty = false;
    }

    /// <summary>
    /// The single | runs all three removals, where || would stop at the first dictionary that held
    /// the key.
    /// </summary>
    private bool RemoveEverywhere(string key) => _data.Ints.Remove(key) | _data.Floats.Remove(key) | _data.Strings.Remove(key);

    private void Load()
    {
        // Empty text deserializes to null; throwing a JsonException here makes it count as
        // unreadable, so the backup is tried. Other exceptions, such as an IOException, leave the
        // constructor.
        var read = SaveFileRecovery.Read(_path, text => JsonConvert.DeserializeObject<PreferencesFile>(text) ?? throw new JsonSerializationException("the file is empty"),
            exception => exception is JsonException, _utcNow());
        _data = read.Value?.WithoutNulls() ?? new PreferencesFile();
        // Data from the backup counts as unsaved, so the next Save writes the main file again.
        _dirty = read.Source == SaveFileSource.Backup;
        if (read.Recovered)
            Log.Error($"Preferences file could not be read ({read.Error?.Message ?? "missing"}); kept at {string.Join(", ", read.KeptAside)}; "
                + (read.Source == SaveFileSource.Backup ? "restored the last good backup" : "starting with empty preferences"));
    }
}
