using Engine.Rendering;

namespace Common;

/// <summary>The full-screen picture a blur manager blurs and tints.</summary>
public interface IBlurPanel
{
    Color Color { get; set; }

    /// <summary>The blur strength, 0 (sharp) to <see cref="BgBlurManager.MAX_BLUR_BIAS"/> (full).</summary>
    float BaseBlur { get; set; }
}
