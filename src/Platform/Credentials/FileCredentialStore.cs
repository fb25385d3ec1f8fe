using System.Text.Json;
using Engine.Logging;
using Engine.Storage;

namespace Platform.Credentials;

/// <summary>Credentials in one JSON file of the data folder, readable by the owner only on Unix, replaced atomically; an unreadable
/// file is kept aside under a name of its own and the last good backup read.
/// The values never reach a log line.</summary>
public sealed class FileCredentialStore : ICredentialStore
{
    public const string FileName = "credentials.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _path;
    private readonly Dictionary<string, string> _entries;

    public FileCredentialStore(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        _entries = Load(_path);
    }

    public string FilePath => _path;

    public void Put(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (_entries.TryGetValue(name, out var current) && current == value)
            return;
        _entries[name] = value;
        Save();
    }

    public string? Get(string name) => _entries.GetValueOrDefault(name);

    public void Remove(string name)
    {
        if (_entries.Remove(name))
            Save();
    }

    private void Save() =>
        AtomicFileWriter.Write(_path, stream => JsonSerializer.Serialize(stream, _entries), OwnerOnly);

    private static Dictionary<string, string> Load(string path)
    {
        var read = SaveFileRecovery.Read(path, text => JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [],
            exception => exception is JsonException, DateTime.UtcNow);
        if (read.Recovered)
            Log.Error($"[Credentials] {FileName} could not be read ({read.Error?.GetType().Name ?? "missing"}); kept aside as "
                + string.Join(", ", read.KeptAside.Select(Path.GetFileName)) + (read.Source == SaveFileSource.Backup ? "; using the last good backup" : "; signing in anew"));
        return new Dictionary<string, string>(read.Value ?? [], StringComparer.Ordinal);
    }
}
