using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Sits on a full-canvas holder and keeps the holder's child, placed from the canvas centre, on the screen and clear of
/// the unsafe strip at its edge of the screen: the holder moves the child in only as far as it would reach over the screen's
/// edge or into the strip.</summary>
public sealed class SafeAreaClearance : Component
{
    private float _reach;
    private (RectangleF Safe, float Width, float Height, float Scale) _clearedFor;

    public RectTransform? Child { get; set; }
    public bool AtBottom { get; set; }

    /// <summary>How far the holder moved its child in, in canvas units.</summary>
    public float Shift { get; private set; }

    /// <summary>Keeps <paramref name="child"/> clear of the top strip (or the bottom one) by moving its parent, a stretched holder.</summary>
    public static SafeAreaClearance Keep(RectTransform child, bool atBottom) =>
        child.Transform.Parent!.GameObject.AddComponent<SafeAreaClearance>(c => (c.Child, c.AtBottom) = (child, atBottom));

    private RectTransform Holder => GameObject.GetOrAddComponent<RectTransform>();

    private (RectangleF Safe, float Width, float Height, float Scale) Screen =>
        (UiSystem.For(Runtime).ScreenSafeArea, Runtime.Renderer.Backend.ScreenWidth, Runtime.Renderer.Backend.ScreenHeight, Holder.Canvas?.ScaleFactor ?? 1f);

    protected override void Awake()
    {
        if (Child is { } child)
            _reach = AtBottom ? child.AnchoredPosition.Y - child.SizeDelta.Y / 2 : child.AnchoredPosition.Y + child.SizeDelta.Y / 2;
        Clear();
    }

    protected override void LateUpdate()
    {
        if (Screen != _clearedFor)
            Clear();
    }

    private void Clear()
    {
        var (safe, _, height, scale) = _clearedFor = Screen;
        if (height <= 0 || scale <= 0)
            return;
        var inset = AtBottom ? safe.Y : height - (safe.Y + safe.Height);
        var halfHeight = height / (2 * scale);
        var overlap = AtBottom ? -halfHeight + inset / scale - _reach : _reach - (halfHeight - inset / scale);
        Shift = MathF.Max(0, overlap);
        var offset = new Vector2(0, AtBottom ? Shift : -Shift);
        Holder.OffsetMin = offset;
        Holder.OffsetMax = offset;
    }
}
