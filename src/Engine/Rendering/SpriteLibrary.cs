namespace Engine.Rendering;

/// <summary>The sprite library an object draws from; swapping the asset re-resolves every resolver below it.</summary>
public sealed class SpriteLibrary : Component
{
    private SpriteLibraryAsset? asset;

    public SpriteLibraryAsset? SpriteLibraryAsset
    {
        get => asset;
        set
        {
            if (ReferenceEquals(asset, value))
                return;
            asset = value;
            Version++;
        }
    }

    internal int Version { get; private set; }

    public Sprite? GetSprite(string category, string label) => asset?.GetSprite(category, label);
}
