using System.Security.Cryptography;
using System.Text;

namespace Game.App;

/// <summary>Where an install's data lives: a hash of the machine's id and the data folder's full path. A data folder that meets another
/// place than the one it recorded was copied (or moved) there.</summary>
public static class InstallationPlace
{
    private const string MachineIdFile = "/etc/machine-id";

    public static string Of(string dataFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(MachineId() + "\n" + folder));
        return Convert.ToHexStringLower(bytes)[..32];
    }

    private static string MachineId()
    {
        try
        {
            if (File.Exists(MachineIdFile) && File.ReadAllText(MachineIdFile).Trim() is { Length: > 0 } id)
                return id;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Logging.Log.Warning($"[STATS] {MachineIdFile} could not be read ({exception.Message}); the machine's name stands for it");
        }
        return Environment.MachineName;
    }
}
