namespace Engine.Assets;

internal static class ContentPath
{
    /// <summary>The full path of a catalogue file under a root; a file that would leave the root is refused.</summary>
    public static string Inside(string root, string relative) =>
        TryInside(root, relative, out var full, out var error) ? full : throw new InvalidDataException(error);

    /// <summary>Like <see cref="Inside"/>, answering the refusal instead of throwing it.</summary>
    public static bool TryInside(string root, string relative, out string full, out string error)
    {
        var fullRoot = Path.GetFullPath(root);
        full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        error = "";
        if (Path.IsPathRooted(relative) || !full.StartsWith(Path.TrimEndingDirectorySeparator(fullRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            error = $"catalogue file '{relative}' lies outside {fullRoot}";
            return false;
        }
        return true;
    }
}
