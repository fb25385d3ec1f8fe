namespace Common;

/// <summary>What a generated gradient texture shows: the gradient, its size in pixels and its direction.</summary>
public sealed class GradientTextureConfig
{
    public enum Style { Vertical = 0, Horizontal = 1, RadialSmall = 2, RadialBig = 3 }

    public ColorGradient Gradient { get; set; } = new();
    public int TextureSize { get; set; } = 32;
    public Style GradientStyle { get; set; } = Style.Horizontal;

    public string Key => $"{GradientStyle}|{TextureSize}|{Gradient.Describe()}";
}
