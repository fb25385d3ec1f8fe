using Engine.Logging;
using Newtonsoft.Json;

namespace Engine.Storage;

/// <summary>Stored preferences (int, float, string) kept in one JSON file. An unparsable file is moved aside and reported, and its
/// last good backup read instead.</summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly string path;
    private readonly Func<DateTime> utcNow;
    private PreferencesFile data = new();
    private bool dirty;

    public Preferences(string folder, Func<DateTime> utcNow)
    {
        path = Path.Combine(folder, FileName);
        this.utcNow = utcNow;
        Load();
    }

    public string FilePath => path;

    public bool HasKey(string key) => data.Ints.ContainsKey(key) || data.Floats.ContainsKey(key) || data.Strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => data.Ints.TryGetValue(key, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0f) => data.Floats.TryGetValue(key, out var value) ? value : fallback;

    public string GetString(string key, string fallback = "") => data.Strings.TryGetValue(key, out var value) ? value : fallback;

    public void SetInt(string key, int value)
    {
        RemoveEverywhere(key);
        data.Ints[key] = value;
        dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        RemoveEverywhere(key);
        data.Floats[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        RemoveEverywhere(key);
        data.Strings[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key))
            dirty = true;
    }

    public void DeleteAll()
    {
        data = new PreferencesFile();
        dirty = true;
    }

    public void Save()
    {
        if (!dirty && File.Exists(path))
            return;
        AtomicFileWriter.WriteAllText(path, JsonConvert.SerializeObject(data, Formatting.Indented));
        dirty = false;
    }

    private bool RemoveEverywhere(string key) => data.Ints.Remove(key) | data.Floats.Remove(key) | data.Strings.Remove(key);

    private void Load()
    {
        var read = SaveFileRecovery.Read(path, text => JsonConvert.DeserializeObject<PreferencesFile>(text) ?? throw new JsonSerializationException("the file is empty"),
            exception => exception is JsonException, utcNow());
        data = read.Value?.WithoutNulls() ?? new PreferencesFile();
        dirty = read.Source == SaveFileSource.Backup;
        if (read.Recovered)
            Log.Error($"Preferences file could not be read ({read.Error?.Message ?? "missing"}); kept at {string.Join(", ", read.KeptAside)}; "
                + (read.Source == SaveFileSource.Backup ? "restored the last good backup" : "starting with empty preferences"));
    }
}
