using System.Text.Json;
using Engine.Storage;
using GameServer.Config;

namespace App;

/// <summary>The keys of an embedded server: made at random on the first start of an install and kept in "keys.json" of its data folder,
/// readable by the owner only. A file that does not read is kept aside and new keys are made (the players sign in again by device).</summary>
public static class EmbeddedServerKeys
{
    public const string FileName = "keys.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static ServerKeys LoadOrCreate(string dataDirectory, Action<string> logError)
    {
        var path = Path.Combine(dataDirectory, FileName);
        var read = SaveFileRecovery.Read(path, Parse, exception => exception is JsonException or InvalidDataException, DateTime.UtcNow);
        if (read.Recovered)
            logError($"{path} could not be read ({read.Error?.Message ?? "missing"}); kept at {string.Join(", ", read.KeptAside)}"
                + (read.Value is null ? "; new keys made" : "; its backup is used"));
        if (read.Value is { } keys && read.Source == SaveFileSource.File)
            return keys;
        var chosen = read.Value ?? ServerKeys.Random();
        Directory.CreateDirectory(dataDirectory);
        var entries = ServerSettings.KeyNames.Zip(chosen.All).ToDictionary(pair => pair.First, pair => pair.Second);
        AtomicFileWriter.Write(path, stream => JsonSerializer.Serialize(stream, entries), OwnerOnly);
        return chosen;
    }

    private static ServerKeys Parse(string text)
    {
        var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? throw new InvalidDataException("the file is empty");
        var values = ServerSettings.KeyNames
            .Select(name => entries.GetValueOrDefault(name) is { Length: > 0 } value ? value : throw new InvalidDataException($"{name} is missing"))
            .ToArray();
        return new ServerKeys(values[0], values[1], values[2], values[3], values[4]);
    }
}
