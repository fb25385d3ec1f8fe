using Engine;
using Engine.Rendering;

namespace Match3;

/// <summary>The small white sprites the board's particles are drawn with, made once per runtime and tinted per particle:
/// a soft round dot and a four-pointed sparkle.</summary>
public sealed class EffectSprites
{
    private const int Side = 32;

    private EffectSprites(Runtime runtime)
    {
        SoftDot = Make(runtime, "fx_soft_dot", (dx, dy) => MathF.Sqrt(Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1)));
        Sparkle = Make(runtime, "fx_sparkle", (dx, dy) =>
        {
            var core = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy) * 2.2f, 0, 1);
            var rays = Math.Clamp(1 - MathF.Abs(dx) * 9, 0, 1) * Math.Clamp(1 - MathF.Abs(dy), 0, 1)
                + Math.Clamp(1 - MathF.Abs(dy) * 9, 0, 1) * Math.Clamp(1 - MathF.Abs(dx), 0, 1);
            return Math.Clamp(core + rays, 0, 1);
        });
    }

    public Sprite SoftDot { get; }
    public Sprite Sparkle { get; }

    public static EffectSprites For(Runtime runtime) => runtime.Singletons.GetOrAdd(() => new EffectSprites(runtime));

    /// <summary>White pixels whose alpha is the shape's coverage at each point, -1..1 across the square.</summary>
    private static Sprite Make(Runtime runtime, string name, Func<float, float, float> coverage)
    {
        var pixels = new Color[Side * Side];
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var alpha = coverage((x + 0.5f) / Side * 2 - 1, (y + 0.5f) / Side * 2 - 1);
                pixels[y * Side + x] = new Color(255, 255, 255, (byte)(alpha * alpha * 255));
            }
        return Sprite.WholeTexture(runtime.Renderer.Device.CreateTexture(name, Side, Side, pixels), Side);
    }
}
