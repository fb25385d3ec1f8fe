using System.Drawing;
using System.Numerics;

namespace Engine.UI;

/// <summary>A rectangle anchored to its parent's rectangle. Canvas units, y up, origin at the canvas's bottom left.
/// Anchors and pivot run 0..1 from the parent's bottom left; the object's local scale scales the rectangle about its pivot.</summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * Pivot;
        }
    }

    /// <summary>Set by a layout group that controls this rectangle this frame.</summary>
    public bool IsDrivenByLayout { get; internal set; }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>True on the rectangle of a root canvas, which covers the canvas's whole area.</summary>
    public bool IsCanvasRoot => GameObject.GetComponent<Canvas>() is not null && ParentRect is null;

    /// <summary>Width and height in the parent's units, before this rectangle's own scale.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsCanvasRoot)
                return RootArea().Size.ToVector2();
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The product of the local scales from this rectangle up to its canvas.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            if (IsCanvasRoot)
                return Vector2.One;
            var parentScale = ParentRect?.CanvasScale ?? Vector2.One;
            return parentScale * new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        }
    }

    /// <summary>The rectangle in canvas units (X, Y is the bottom left), scaled by the local scales up to the canvas.</summary>
    public RectangleF CanvasRect
    {
        get
        {
            if (IsCanvasRoot)
                return RootArea();
            var (pivot, size) = Place();
            return new RectangleF(pivot.X - Pivot.X * size.X, pivot.Y - Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position in canvas units.</summary>
    public Vector2 CanvasPivot => IsCanvasRoot ? RootArea().Size.ToVector2() * Pivot : Place().Pivot;

    /// <summary>The four corners in canvas units: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = CanvasRect;
        corners[0] = new Vector3(r.Left, r.Top, 0);
        corners[1] = new Vector3(r.Left, r.Bottom, 0);
        corners[2] = new Vector3(r.Right, r.Bottom, 0);
        corners[3] = new Vector3(r.Right, r.Top, 0);
    }

    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        SizeDelta = size - parentSize * (AnchorMax - AnchorMin);
    }

    public void SetSize(int axis, float size)
    {
        var current = Size;
        SetSize(axis == 0 ? current with { X = size } : current with { Y = size });
    }

    /// <summary>Stretches to fill the parent, inset by the margins.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left - Pivot.X * (left + right), bottom - Pivot.Y * (bottom + top));
    }

    /// <summary>Anchors to the parent's bottom left and covers the area, given from there in the parent's units.</summary>
    public void PlaceInParent(RectangleF area)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(area.X, area.Y);
        SizeDelta = new Vector2(area.Width, area.Height);
    }

    /// <summary>Whether the canvas point lies inside the rectangle, edges included.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var r = CanvasRect;
        return canvasPoint.X >= r.Left && canvasPoint.X <= r.Right && canvasPoint.Y >= r.Top && canvasPoint.Y <= r.Bottom;
    }

    /// <summary>Converts a screen point (pixels from the bottom left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / (Canvas?.ScaleFactor ?? 1f);

    private (Vector2 Pivot, Vector2 Size) Place()
    {
        var parent = ParentRect;
        var area = parent?.CanvasRect ?? RectangleF.Empty;
        var parentScale = parent?.CanvasScale ?? Vector2.One;
        var origin = new Vector2(area.X, area.Y);
        var extent = new Vector2(area.Width, area.Height);
        var anchorMin = origin + extent * AnchorMin;
        var anchorSpan = extent * (AnchorMax - AnchorMin);
        var pivot = anchorMin + anchorSpan * Pivot + AnchoredPosition * parentScale;
        var size = (anchorSpan + SizeDelta * parentScale) * new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        return (pivot, size);
    }

    private RectangleF RootArea() => GameObject.GetComponent<Canvas>()?.RootArea ?? RectangleF.Empty;
}
