using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something a canvas draws in its rectangle; a raycast target also receives pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable's colour transition sets; multiplies the colour.</summary>
    public Color TransitionTint { get; set; } = Color.White;

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    public Color DrawColor => Multiply(Color, TransitionTint);

    /// <summary>The size this graphic would like under a layout, in canvas units.</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    public abstract void Draw(CanvasPainter painter);

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    protected internal override void Awake() => GameObject.GetOrAddComponent<RectTransform>();
}
