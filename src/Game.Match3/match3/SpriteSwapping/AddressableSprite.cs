using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;

namespace Match3;

/// <summary>Fills the sprite renderer on its object with a sprite loaded by address; the renderer stays off until the sprite
/// has arrived. The sprite is released when the object is destroyed, also when it arrives after that.</summary>
public sealed class AddressableSprite : Component
{
    private SpriteRenderer? _spriteRenderer;
    private AssetHandle<Sprite>? _handle;

    public string SpriteAddress { get; set; } = "";

    protected override void Awake()
    {
        _spriteRenderer = GameObject.GetOrAddComponent<SpriteRenderer>();
        _spriteRenderer.Enabled = false;
        _handle = GameAssets.For(Runtime).LoadAsync<Sprite>(SpriteAddress);
        _handle.Completed += OnLoaded;
    }

    /// <summary>A load still under way is released when it arrives.</summary>
    protected override void OnDestroy()
    {
        if (_handle is { IsDone: true })
            _handle.Release();
    }

    private void OnLoaded(AssetHandle<Sprite> loaded)
    {
        if (IsDestroyed)
        {
            loaded.Release();
            return;
        }
        if (_spriteRenderer is null)
            return;
        if (loaded.Result is not { } sprite)
        {
            Log.Error("Failed to load AddressableSprite for: " + GameObject.Name);
            return;
        }
        _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Enabled = true;
    }
}
