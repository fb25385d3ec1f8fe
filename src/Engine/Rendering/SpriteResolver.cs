using Engine.Logging;

namespace Engine.Rendering;

/// <summary>Shows the sprite of (category, label) from the nearest sprite library above it on the sprite renderer beside it.</summary>
public sealed class SpriteResolver : Component
{
    private string _category = "";
    private string _label = "";
    private SpriteLibrary? _resolvedFrom;
    private int _resolvedVersion = -1;

    public string Category => _category;
    public string Label => _label;

    public void SetCategoryAndLabel(string newCategory, string newLabel)
    {
        _category = newCategory;
        _label = newLabel;
        _resolvedVersion = -1;
        ResolveSpriteToSpriteRenderer();
    }

    /// <summary>Puts the current sprite on the renderer now; false when the library or the entry is missing.</summary>
    public bool ResolveSpriteToSpriteRenderer()
    {
        var library = GetComponentInParent<SpriteLibrary>(includeInactive: true);
        var renderer = GetComponent<SpriteRenderer>();
        if (library is null || renderer is null)
            return false;
        _resolvedFrom = library;
        _resolvedVersion = library.Version;
        var sprite = library.GetSprite(_category, _label);
        if (sprite is null)
        {
            Log.Warning($"Sprite library '{library.SpriteLibraryAsset?.Name}' has no sprite '{_category}/{_label}' for '{GameObject.Path}'");
            return false;
        }
        renderer.Sprite = sprite;
        return true;
    }

    protected internal override void LateUpdate()
    {
        if (_resolvedFrom is null || _resolvedFrom.Version != _resolvedVersion || _resolvedFrom.IsDestroyed)
            ResolveSpriteToSpriteRenderer();
    }
}
