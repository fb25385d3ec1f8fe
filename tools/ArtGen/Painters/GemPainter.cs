using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The five colour gems; each has its own silhouette so they read without colour.</summary>
public sealed class GemPainter : IPainterFamily
{
    public const string Folder = "gems";
    private const int Size = 128;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "gem_blue", Blue(), Size);
        set.Add(Folder, "gem_green", Green(), Size);
        set.Add(Folder, "gem_yellow", Yellow(), Size);
        set.Add(Folder, "gem_red", Red(), Size);
        set.Add(Folder, "gem_purple", Purple(), Size);
    }

    /// <summary>Blue drop.</summary>
    private static Canvas Blue()
    {
        var outline = Outlines.Drop(new Vec2(64, 78), 38, new Vec2(64, 18)).ToArray();
        return Stone.Smooth(Size, new PolygonShape(outline, 4f), Palette.GemBlue, new Vec2(48, 62));
    }

    /// <summary>Green square-cut emerald.</summary>
    private static Canvas Green()
    {
        Vec2[] outline = [new(42, 16), new(86, 16), new(110, 40), new(110, 88), new(86, 112), new(42, 112), new(18, 88), new(18, 40)];
        return Stone.Faceted(Size, outline, 0.58f, Palette.GemGreen, rounding: 4f);
    }

    /// <summary>Yellow five-pointed star.</summary>
    private static Canvas Yellow()
    {
        var outline = Outlines.Star(new Vec2(64, 68), 52, 26, 5).ToArray();
        return Stone.Faceted(Size, outline, 0.18f, Palette.GemYellow, rounding: 5f);
    }

    /// <summary>Red triangle-cut stone, point up; a heart would read as the lives counter.</summary>
    private static Canvas Red()
    {
        var outline = Outlines.Regular(new Vec2(64, 74), 60, 3).ToArray();
        return Stone.Faceted(Size, outline, 0.45f, Palette.GemRed, rounding: 7f);
    }

    /// <summary>Purple diamond, pointed at all four ends.</summary>
    private static Canvas Purple()
    {
        Vec2[] outline = [new(64, 10), new(94, 34), new(114, 64), new(94, 94), new(64, 118), new(34, 94), new(14, 64), new(34, 34)];
        return Stone.Faceted(Size, outline, 0.42f, Palette.GemPurple, rounding: 4f);
    }
}
