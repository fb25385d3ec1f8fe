using Engine.Logging;

namespace Common;

/// <summary>The font table: its own styles first, then each child table's, depth first.</summary>
public sealed class FontDescriptions
{
    public List<FontDescription> Descriptions { get; } = [];
    public List<FontDescriptions> ChildLibraries { get; } = [];

    private readonly HashSet<string> _missing = [];

    /// <summary>The style of the key; null, with one error per key, when no table has it.</summary>
    public FontDescription? GetFont(string key)
    {
        var found = string.IsNullOrEmpty(key) ? null : Find(key);
        if (found is null && _missing.Add(key))
            Log.Error("Cannot find font description: " + key);
        return found;
    }

    private FontDescription? Find(string key) =>
        Descriptions.FirstOrDefault(d => d.Id == key) ?? ChildLibraries.Select(child => child.Find(key)).FirstOrDefault(d => d is not null);
}
