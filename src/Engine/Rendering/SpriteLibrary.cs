namespace Engine.Rendering;

/// <summary>The sprite library an object draws from; swapping the asset re-resolves every resolver below it.</summary>
public sealed class SpriteLibrary : Component
{
    private SpriteLibraryAsset? _asset;

    public SpriteLibraryAsset? SpriteLibraryAsset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value))
                return;
            _asset = value;
            Version++;
        }
    }

    internal int Version { get; private set; }

    public Sprite? GetSprite(string category, string label) => _asset?.GetSprite(category, label);
}
