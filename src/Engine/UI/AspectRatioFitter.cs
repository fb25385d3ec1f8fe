/*
 * Derives one side of a RectTransform from the other, or both from its parent, each time Fit is
 * called.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Keeps its rectangle at a width-to-height ratio, from its own width or height, or inside or around its parent.</summary>
public sealed class AspectRatioFitter : Component
{
    public AspectMode AspectMode { get; set; }
    public float AspectRatio { get; set; } = 1;

    public void Fit()
    {
        // A ratio of zero would divide by zero below and a negative one would give negative sizes.
        if (AspectMode == AspectMode.None || AspectRatio <= 0)
            return;
        var rect = GameObject.GetOrAddComponent<RectTransform>();
        var size = rect.Size;
        switch (AspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSize(1, size.X / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSize(0, size.Y * AspectRatio);
                break;
            default:
                var parent = rect.ParentRect?.Size ?? size;
                var envelope = AspectMode == AspectMode.EnvelopeParent;
                // True when the parent is wider than the ratio. A 200 x 100 parent at ratio 1
                // gives 100 < 200, so enveloping takes the width (200 x 200) and fitting the
                // height (100 x 100).
                var byWidth = parent.Y * AspectRatio < parent.X;
                var useWidth = envelope ? byWidth : !byWidth;
                var fitted = useWidth ? new Vector2(parent.X, parent.X / AspectRatio) : new Vector2(parent.Y * AspectRatio, parent.Y);
                // Both anchors meet at one point so that SizeDelta can hold the fitted size
                // itself.
                rect.AnchorMin = new Vector2(0.5f, 0.5f);
                rect.AnchorMax = new Vector2(0.5f, 0.5f);
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = fitted;
                break;
        }
    }
}
