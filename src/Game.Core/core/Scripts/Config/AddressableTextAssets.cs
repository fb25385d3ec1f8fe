using Engine.Threading;

namespace Common;

/// <summary>Text assets shipped under content/, loaded by their address. An address names a file inside content/ only.</summary>
public static class AddressableTextAssets
{
    /// <summary>The text at the address; none when the file is missing or the address leaves content/.</summary>
    public static async Task<string?> LoadAsync(string address)
    {
        var root = Path.GetFullPath(Runtime.Current.ContentRoot);
        if (!IsInside(root, address, out var path) || !File.Exists(path))
            return null;
        return await File.ReadAllTextAsync(path).Tracked();
    }

    private static bool IsInside(string root, string address, out string path)
    {
        path = "";
        if (string.IsNullOrWhiteSpace(address) || Path.IsPathRooted(address) || address.Split('/', '\\').Contains(".."))
            return false;
        path = Path.GetFullPath(Path.Combine(root, address));
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
