/*
 * Keeps the wanted address, colour and visibility in fields and passes them to a sprite renderer
 * once Awake has created or found it. Before that the setters only store values, which Awake then
 * applies together. Changing the address later swaps the sprite at once, and the single asset
 * handle held is released on every swap and on destruction.
 */
using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;

namespace Match3;

/// <summary>Draws a board object's sprite, loaded by address into a sprite renderer on the same object. The loaded sprite is
/// released when the object is destroyed or shows another address.</summary>
public sealed class BoardSprite : Component
{
    public const string PieceLayer = "GameElementMiddle";

    /// <summary>
    /// Null until Awake; the setters test it to decide between storing a value and applying it.
    /// </summary>
    private SpriteRenderer? spriteRenderer;
    private AssetHandle<Sprite>? handle;
    private string spriteAddress = "";
    private Color color = Color.White;
    private bool visible = true;

    /// <summary>
    /// Read once, in Awake, as is SortingOrder; set them while configuring the component, because
    /// later changes do not reach the renderer.
    /// </summary>
    public string SortingLayerName { get; set; } = PieceLayer;
    public int SortingOrder { get; set; }

    public string SpriteAddress
    {
        get => spriteAddress;
        set
        {
            // Avoids releasing and loading the same sprite again.
            if (spriteAddress == value)
                return;
            spriteAddress = value;
            if (spriteRenderer is not null)
                LoadSprite();
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (spriteRenderer is not null)
                spriteRenderer.Color = value;
        }
    }

    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            if (spriteRenderer is not null)
                spriteRenderer.Enabled = value;
        }
    }

    public SpriteRenderer? Renderer => spriteRenderer;

    protected override void Awake()
    {
        spriteRenderer = GameObject.GetOrAddComponent<SpriteRenderer>();
        spriteRenderer.SortingLayerName = SortingLayerName;
        spriteRenderer.SortingOrder = SortingOrder;
        spriteRenderer.Color = color;
        spriteRenderer.Enabled = visible;
        LoadSprite();
    }

    protected override void OnDestroy() => ReleaseSprite();

    private void LoadSprite()
    {
        // Comes first so the old handle is not lost when a new one is stored, and so an empty or
        // missing address leaves nothing drawn.
        ReleaseSprite();
        if (spriteAddress.Length == 0)
            return;
        var assets = GameAssets.For(Runtime);
        // A missing sprite ends here with the renderer left empty, before any handle is taken.
        if (!assets.HasOrWarnOnce(spriteAddress, "sprite", GameObject.Name))
            return;
        // The handle is kept even if its result is null, so a failed load is released in the same
        // way as a good one.
        handle = assets.Load<Sprite>(spriteAddress);
        if (handle.Result is null)
            Log.Error($"Failed to load sprite '{spriteAddress}' for {GameObject.Name}: {handle.Error}");
        spriteRenderer!.Sprite = handle.Result;
    }

    private void ReleaseSprite()
    {
        handle?.Release();
        // Forgetting the handle makes a second call harmless, such as a destroy after a switch to
        // an empty address.
        handle = null;
        // Stops the renderer from referring to a sprite whose handle was just given up.
        if (spriteRenderer is not null)
            spriteRenderer.Sprite = null;
    }
}
