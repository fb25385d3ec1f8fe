using Engine.Logging;

namespace Engine.Rendering;

/// <summary>Shows the sprite of (category, label) from the nearest sprite library above it on the sprite renderer beside it.</summary>
public sealed class SpriteResolver : Component
{
    private string category = "";
    private string label = "";
    private SpriteLibrary? resolvedFrom;
    private int resolvedVersion = -1;

    public string Category => category;
    public string Label => label;

    public void SetCategoryAndLabel(string newCategory, string newLabel)
    {
        category = newCategory;
        label = newLabel;
        resolvedVersion = -1;
        ResolveSpriteToSpriteRenderer();
    }

    /// <summary>Puts the current sprite on the renderer now; false when the library or the entry is missing.</summary>
    public bool ResolveSpriteToSpriteRenderer()
    {
        var library = GetComponentInParent<SpriteLibrary>(includeInactive: true);
        var renderer = GetComponent<SpriteRenderer>();
        if (library is null || renderer is null)
            return false;
        resolvedFrom = library;
        resolvedVersion = library.Version;
        var sprite = library.GetSprite(category, label);
        if (sprite is null)
        {
            Log.Warning($"Sprite library '{library.SpriteLibraryAsset?.Name}' has no sprite '{category}/{label}' for '{GameObject.Path}'");
            return false;
        }
        renderer.Sprite = sprite;
        return true;
    }

    protected internal override void LateUpdate()
    {
        if (resolvedFrom is null || resolvedFrom.Version != resolvedVersion || resolvedFrom.IsDestroyed)
            ResolveSpriteToSpriteRenderer();
    }
}
