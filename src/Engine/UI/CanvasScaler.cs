using System.Drawing;
using System.Numerics;

namespace Engine.UI;

/// <summary>Scales a canvas with the screen against a reference resolution, matching width, height or a blend of both.</summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 matches the width, 1 the height; between them the scales blend logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(SizeF screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.Width <= 0 || screen.Height <= 0)
            return ScaleFactor;
        var logWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }
}
