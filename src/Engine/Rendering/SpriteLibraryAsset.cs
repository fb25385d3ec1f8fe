namespace Engine.Rendering;

/// <summary>Sprites in named categories, each with named labels, both kept in the order they were added.</summary>
public sealed class SpriteLibraryAsset(string name)
{
    private readonly List<(string Category, List<(string Label, Sprite Sprite)> Entries)> _categories = [];

    public string Name { get; } = name;

    public IEnumerable<string> GetCategoryNames() => _categories.Select(c => c.Category);

    public IEnumerable<string> GetCategoryLabelNames(string category) =>
        Find(category)?.Select(e => e.Label) ?? [];

    public Sprite? GetSprite(string category, string label) =>
        Find(category)?.FirstOrDefault(e => e.Label == label).Sprite;

    /// <summary>Adds or replaces the sprite under a category and label.</summary>
    public SpriteLibraryAsset Add(string category, string label, Sprite sprite)
    {
        var entries = Find(category);
        if (entries is null)
        {
            entries = [];
            _categories.Add((category, entries));
        }
        var at = entries.FindIndex(e => e.Label == label);
        if (at >= 0)
            entries[at] = (label, sprite);
        else
            entries.Add((label, sprite));
        return this;
    }

    private List<(string Label, Sprite Sprite)>? Find(string category) =>
        _categories.FirstOrDefault(c => c.Category == category).Entries;
}
