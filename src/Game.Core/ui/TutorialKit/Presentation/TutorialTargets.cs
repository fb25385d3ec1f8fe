using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>Finds the scene objects tutorial data names and measures them in the overlay's canvas units (y up).</summary>
public static class TutorialTargets
{
    /// <summary>World objects without a rectangle count as one world unit square, the size of a board tile, unless they say
    /// otherwise with a <see cref="TutorialTargetArea"/>.</summary>
    private const float WorldTargetSize = 1f;

    public static GameObject? Find(Runtime runtime, string name) => string.IsNullOrEmpty(name) ? null : runtime.Find(name);

    /// <summary>The target's rectangle in the overlay canvas; none when a world target has no camera to project it.</summary>
    public static RectangleF? CanvasRect(GameObject target, Canvas overlay)
    {
        var overlayScale = overlay.ScaleFactor;
        if (target.GetComponent<RectTransform>() is { Canvas: { } targetCanvas } rect && !rect.IsCanvasRoot)
        {
            var area = rect.CanvasRect;
            var factor = targetCanvas.ScaleFactor / overlayScale;
            return new RectangleF(area.X * factor, area.Y * factor, area.Width * factor, area.Height * factor);
        }
        if (Camera.Main is not { } camera)
            return null;
        var centre = target.Transform.Position;
        var size = target.GetComponent<TutorialTargetArea>()?.WorldSize ?? new Vector2(WorldTargetSize);
        var half = target.Transform.LossyScale * new Vector3(size / 2, 1);
        var topLeft = camera.WorldToScreenPoint(new Vector3(centre.X - half.X, centre.Y + half.Y, 0));
        var bottomRight = camera.WorldToScreenPoint(new Vector3(centre.X + half.X, centre.Y - half.Y, 0));
        var height = camera.PixelHeight;
        return RectangleF.FromLTRB(topLeft.X / overlayScale, (height - bottomRight.Y) / overlayScale,
            bottomRight.X / overlayScale, (height - topLeft.Y) / overlayScale);
    }

    public static Vector2 Centre(RectangleF rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    /// <summary>Places a child of a full-screen parent so its centre is at a canvas point.</summary>
    public static void PlaceCentre(RectTransform rect, Vector2 canvasPoint, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = canvasPoint;
    }
}
