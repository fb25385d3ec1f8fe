using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Moves a UI element onto a layer drawn above its old parents, keeping its place on screen (anchored at the layer's bottom left).</summary>
public static class UiLayerLift
{
    public static void OntoLayer(RectTransform element, RectTransform layer)
    {
        var position = element.CanvasPivot;
        element.Transform.SetParent(layer.Transform, keepWorldPose: false);
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.AnchoredPosition = position - new Vector2(layer.CanvasRect.X, layer.CanvasRect.Y);
    }
}
