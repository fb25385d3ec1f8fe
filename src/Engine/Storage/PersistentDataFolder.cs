/*
 * Works out the path from the environment on each call and creates no folder.
 */
namespace Engine.Storage;

/// <summary>Where saves, preferences and logs live: $XDG_DATA_HOME/CoutureCascade, else ~/.local/share/CoutureCascade.</summary>
public static class PersistentDataFolder
{
    public const string AppFolderName = "CoutureCascade";

    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A blank variable counts as unset; any other value is used as it stands.
        var root = string.IsNullOrWhiteSpace(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, AppFolderName);
    }
}
