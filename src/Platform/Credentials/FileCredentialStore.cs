using System.Text.Json;
using Engine.Logging;

namespace Platform.Credentials;

/// <summary>Credentials in one JSON file of the data folder, readable by the owner only on Unix, replaced atomically.
/// The values never reach a log line.</summary>
public sealed class FileCredentialStore : ICredentialStore
{
    public const string FileName = "credentials.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string path;
    private readonly Dictionary<string, string> entries;

    public FileCredentialStore(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        entries = Load(path);
    }

    public string FilePath => path;

    public void Put(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (entries.TryGetValue(name, out var current) && current == value)
            return;
        entries[name] = value;
        Save();
    }

    public string? Get(string name) => entries.GetValueOrDefault(name);

    public void Remove(string name)
    {
        if (entries.Remove(name))
            Save();
    }

    private void Save()
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{FileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temporary, options))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(JsonSerializer.Serialize(entries));
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    private static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path))
            return new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            return new Dictionary<string, string>(read ?? [], StringComparer.Ordinal);
        }
        catch (JsonException exception)
        {
            var aside = path + ".unreadable";
            File.Move(path, aside, overwrite: true);
            Log.Error($"[Credentials] {FileName} could not be read ({exception.GetType().Name}); kept aside as {Path.GetFileName(aside)}, signing in anew");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
