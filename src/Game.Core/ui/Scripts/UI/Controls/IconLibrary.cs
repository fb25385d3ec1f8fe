namespace Common;

/// <summary>Pictures by key, with child libraries searched depth first after the library's own entries.</summary>
public sealed class IconLibrary
{
    public List<IconInfo> Icons { get; } = [];
    public List<IconLibrary> ChildLibraries { get; } = [];

    /// <summary>The address of the key's picture: the library's own entry first, then each child's answer in order; null when none has it.</summary>
    public string? GetIcon(string key)
    {
        foreach (var icon in Icons)
        {
            if (icon.Key == key)
                return icon.Address;
        }
        foreach (var child in ChildLibraries)
        {
            if (child.GetIcon(key) is { } found)
                return found;
        }
        return null;
    }
}
