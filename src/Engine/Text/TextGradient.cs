using Engine.Rendering;

namespace Engine.Text;

/// <summary>A vertical colour gradient over each line: <see cref="Top"/> at the top of the glyphs, <see cref="Bottom"/> at their foot.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom)
{
    public Color At(float t) => new(Lerp(Top.R, Bottom.R, t), Lerp(Top.G, Bottom.G, t), Lerp(Top.B, Bottom.B, t), Lerp(Top.A, Bottom.A, t));

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * Math.Clamp(t, 0f, 1f));
}
