/*
 * Holds a sprite address, colour and visibility that may be set before or after the component
 * wakes. Until Awake the setters only store values; Awake then applies them to the renderer and
 * loads the sprite, and later changes go straight through. At most one asset handle is held at a
 * time, and each load releases the previous one first.
 */
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;

namespace Match3;

/// <summary>Draws a board object's sprite, loaded by address into a sprite renderer on the same object. The loaded sprite is
/// released when the object is destroyed or shows another address.</summary>
public sealed class BoardSprite : Component
{
    /// <summary>
    /// Tiles, hint glows and plain pieces share this default layer, so SortingOrder separates them:
    /// -10, -9 and 0.
    /// </summary>
    public const string PieceLayer = "GameElementMiddle";

    private SpriteRenderer? _spriteRenderer;
    private AssetHandle<Sprite>? _handle;
    private string _spriteAddress = "";
    private Color _color = Color.White;
    private bool _visible = true;

    /// <summary>
    /// Layer and order are read once, in Awake; changing them later does not reach the renderer.
    /// </summary>
    public string SortingLayerName { get; set; } = PieceLayer;
    public int SortingOrder { get; set; }

    public string SpriteAddress
    {
        get => _spriteAddress;
        set
        {
            // Setting the same address again neither reloads the sprite nor retries a failed load.
            if (_spriteAddress == value)
                return;
            _spriteAddress = value;
            if (_spriteRenderer is not null)
                LoadSprite();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (_spriteRenderer is not null)
                _spriteRenderer.Color = value;
        }
    }

    public bool Visible
    {
        get => _visible;
        set
        {
            _visible = value;
            if (_spriteRenderer is not null)
                _spriteRenderer.Enabled = value;
        }
    }

    public SpriteRenderer? Renderer => _spriteRenderer;

    protected override void Awake()
    {
        _spriteRenderer = GameObject.GetOrAddComponent<SpriteRenderer>();
        _spriteRenderer.SortingLayerName = SortingLayerName;
        _spriteRenderer.SortingOrder = SortingOrder;
        _spriteRenderer.Color = _color;
        _spriteRenderer.Enabled = _visible;
        LoadSprite();
    }

    protected override void OnDestroy() => ReleaseSprite();

    private void LoadSprite()
    {
        // Releasing first means an empty or unknown address leaves no earlier sprite of this
        // component showing.
        ReleaseSprite();
        if (_spriteAddress.Length == 0)
            return;
        var assets = GameAssets.For(Runtime);
        if (!assets.HasOrWarnOnce(_spriteAddress, "sprite", GameObject.Name))
            return;
        _handle = assets.Load<Sprite>(_spriteAddress);
        // A failed load keeps its handle, so the next release still frees it.
        if (_handle.Result is null)
            Log.Error($"Failed to load sprite '{_spriteAddress}' for {GameObject.Name}: {_handle.Error}");
        _spriteRenderer!.Sprite = _handle.Result;
    }

    /// <summary>Clears only a sprite this component loaded: a renderer fed by a sprite library keeps its own.</summary>
    private void ReleaseSprite()
    {
        if (_handle is null)
            return;
        _handle.Release();
        _handle = null;
        if (_spriteRenderer is not null)
            _spriteRenderer.Sprite = null;
    }
}
