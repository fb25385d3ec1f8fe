namespace Engine.Assets;

internal static class ContentPath
{
    /// <summary>The full path of a catalogue file under a root; a file that would leave the root is refused.</summary>
    public static string Inside(string root, string relative)
    {
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(fullRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidDataException($"catalogue file '{relative}' lies outside {fullRoot}");
        return full;
    }
}
