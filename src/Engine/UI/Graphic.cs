using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something a canvas draws in its rectangle; a raycast target also receives pointer hits.</summary>
public abstract class Graphic : Component
{
    private UiEvent<bool>? _onCullStateChanged;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable's colour transition sets; multiplies the colour.</summary>
    public Color TransitionTint { get; set; } = Color.White;

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    public Color DrawColor => Multiply(Color, TransitionTint);

    /// <summary>The size this graphic would like under a layout, in canvas units.</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    /// <summary>True while the graphic lies wholly outside the rectangles of the active masks above it; a culled graphic is not drawn.
    /// The frame brings it up to date after layout.</summary>
    public bool Culled { get; private set; }

    /// <summary>Raised with the new state each time <see cref="Culled"/> changes.</summary>
    public UiEvent<bool> OnCullStateChanged => _onCullStateChanged ??= new UiEvent<bool>();

    /// <summary>Whether everything the graphic draws lies inside its rectangle, so that the rectangle decides its culling.</summary>
    protected internal virtual bool DrawsInsideItsRect => true;

    /// <summary>Whether the active masks above would cull the graphic as it is placed now.</summary>
    public bool IsOutsideMasks() =>
        DrawsInsideItsRect && RectMask.ClipAbove(GameObject) is { } clip && !RectMask.Overlaps(clip, RectTransform.CanvasRect);

    /// <summary>Brings <see cref="Culled"/> up to date now, raising its change, for a caller that cannot wait for the frame's pass.</summary>
    public void UpdateCulling() => UiSystem.For(Runtime).Culling.Refresh(this);

    public abstract void Draw(CanvasPainter painter);

    internal bool SetCulled(bool culled)
    {
        if (Culled == culled)
            return false;
        Culled = culled;
        return true;
    }

    internal void RaiseCullStateChanged(bool culled) => _onCullStateChanged?.Invoke(culled);

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    protected internal override void Awake() => GameObject.GetOrAddComponent<RectTransform>();
}
