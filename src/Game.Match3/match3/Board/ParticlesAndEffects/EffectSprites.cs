using System.Numerics;
using Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace Match3;

/// <summary>The small white sprites the board's particles are drawn with, made once per runtime and tinted per particle:
/// a soft round dot and a four-pointed sparkle. Both lie in one texture, so that a frame of bursts draws from it without a
/// texture change between a burst's dots and its sparkles. Each sits a whole side deep in its cell with the cell filled by its
/// mirror images, white throughout: a filtered read past its edge, at every mipmap level it has, then sees what a texture of
/// its own would clamp to (the mirrored pixels average to the edge pixels' own averages), so it draws the same pixels.</summary>
public sealed class EffectSprites
{
    private const int Side = 32;
    private const int Cell = 4 * Side;

    private static readonly Func<float, float, float>[] Shapes =
    [
        (dx, dy) => MathF.Sqrt(Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1)),
        (dx, dy) =>
        {
            var core = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy) * 2.2f, 0, 1);
            var rays = Math.Clamp(1 - MathF.Abs(dx) * 9, 0, 1) * Math.Clamp(1 - MathF.Abs(dy), 0, 1)
                + Math.Clamp(1 - MathF.Abs(dy) * 9, 0, 1) * Math.Clamp(1 - MathF.Abs(dx), 0, 1);
            return Math.Clamp(core + rays, 0, 1);
        },
    ];

    private EffectSprites(Runtime runtime)
    {
        var pixels = new Color[Shapes.Length * Cell * Cell];
        for (var shape = 0; shape < Shapes.Length; shape++)
            PaintCell(pixels, shape);
        var texture = runtime.Renderer.Device.CreateTexture("fx_sprites", Shapes.Length * Cell, Cell, pixels);
        SoftDot = new Sprite("fx_soft_dot", texture, CellRect(0), new Vector2(0.5f, 0.5f), Side);
        Sparkle = new Sprite("fx_sparkle", texture, CellRect(1), new Vector2(0.5f, 0.5f), Side);
    }

    public Sprite SoftDot { get; }
    public Sprite Sparkle { get; }

    public static EffectSprites For(Runtime runtime) => runtime.Singletons.GetOrAdd(() => new EffectSprites(runtime));

    private static RectangleF CellRect(int shape) => new(shape * Cell + Side, Side, Side, Side);

    /// <summary>White pixels whose alpha is the shape's coverage at each point, -1..1 across its square, mirrored at its edges.</summary>
    private static void PaintCell(Color[] pixels, int shape)
    {
        var coverage = Shapes[shape];
        var width = Shapes.Length * Cell;
        for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var alpha = coverage((Mirrored(x - Side) + 0.5f) / Side * 2 - 1, (Mirrored(y - Side) + 0.5f) / Side * 2 - 1);
                pixels[y * width + shape * Cell + x] = new Color(255, 255, 255, (byte)(alpha * alpha * 255));
            }
    }

    /// <summary>The pixel of the square a cell pixel <paramref name="offset"/> from its edge shows: the square, then its mirror image, repeating.</summary>
    private static int Mirrored(int offset)
    {
        var period = ((offset % (2 * Side)) + 2 * Side) % (2 * Side);
        return period < Side ? period : 2 * Side - 1 - period;
    }
}
