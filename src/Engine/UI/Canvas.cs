using System.Drawing;

namespace Engine.UI;

/// <summary>The root of a tree of UI rectangles: it covers the screen in canvas units and draws its graphics in hierarchy order.
/// Canvases draw by sorting layer, then sorting order.</summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit: a canvas nested in another takes the outer one's, since its rectangles are laid
    /// out in the outer canvas's units; a root canvas takes its scaler's (1 without one).</summary>
    public float ScaleFactor => Outer is { } outer ? outer.ScaleFactor
        : GameObject.GetComponent<CanvasScaler>() is { } scaler ? scaler.ComputeScaleFactor(ScreenSize) : 1f;

    /// <summary>The canvas this one is nested in, if any.</summary>
    public Canvas? Outer => RectTransform.ParentRect?.Canvas;

    /// <summary>The outermost canvas: this one unless it is nested.</summary>
    public Canvas Root => Outer?.Root ?? this;

    public SizeF ScreenSize
    {
        get
        {
            var backend = Runtime.Renderer.Backend;
            return new SizeF(backend.ScreenWidth, backend.ScreenHeight);
        }
    }

    /// <summary>The canvas's own area in canvas units.</summary>
    public RectangleF RootArea
    {
        get
        {
            var screen = ScreenSize;
            var scale = ScaleFactor;
            return new RectangleF(0, 0, screen.Width / scale, screen.Height / scale);
        }
    }

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    internal int RegistrationOrder { get; set; }

    protected internal override void Awake() => GameObject.GetOrAddComponent<RectTransform>();

    protected internal override void OnEnable() => UiSystem.For(Runtime).Register(this);

    protected internal override void OnDisable() => UiSystem.For(Runtime).Unregister(this);
}
