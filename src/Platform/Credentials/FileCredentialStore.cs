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

    private void Save() =>
        AtomicFileWriter.Write(path, stream => JsonSerializer.Serialize(stream, entries), OwnerOnly);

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
