using Engine.Logging;
using Engine.Storage;

namespace Common;

/// <summary>A desktop has no hardware identifier to read: a random identifier is made once per install and kept in the data folder.</summary>
public static class DeviceIdentifier
{
    public const string FileName = "device-id";

    public static string Get(Runtime runtime)
    {
        var path = Path.Combine(runtime.DataFolder, FileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (Guid.TryParseExact(stored, "N", out _))
                return stored;
            Log.Warning($"[DeviceIdentifier] {path} does not hold an identifier; making a new one");
        }
        var created = Guid.NewGuid().ToString("N");
        AtomicFileWriter.WriteAllText(path, created);
        return created;
    }
}
