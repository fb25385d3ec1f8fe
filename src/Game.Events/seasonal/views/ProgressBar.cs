using System.Numerics;
using Engine.UI;

namespace Events2;

/// <summary>A bar whose fill rectangle, stretched from the bar's left edge, spans the given fraction of its width.</summary>
public sealed class ProgressBar : Component
{
    public RectTransform? ProgressRect { get; set; }

    public float Fraction { get; private set; }

    /// <summary>Shows the fraction, clamped to 0 … 1.</summary>
    public void SetFraction(float value)
    {
        Fraction = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        if (ProgressRect is null)
            return;
        ProgressRect.AnchorMin = new Vector2(0, ProgressRect.AnchorMin.Y);
        ProgressRect.AnchorMax = new Vector2(Fraction, ProgressRect.AnchorMax.Y);
    }
}
