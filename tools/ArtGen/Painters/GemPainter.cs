using ArtGen.Atlas;
using ArtGen.Paints;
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

    public static Canvas Blue()
    {
        var outline = Outlines.Drop(new Vec2(64, 78), 38, new Vec2(64, 18)).ToArray();
        return Smooth(new PolygonShape(outline, 4f), Palette.GemBlue, new Vec2(48, 62));
    }

    public static Canvas Green()
    {
        Vec2[] outline = [new(42, 16), new(86, 16), new(110, 40), new(110, 88), new(86, 112), new(42, 112), new(18, 88), new(18, 40)];
        return Faceted(outline, 0.58f, Palette.GemGreen, rounding: 4f);
    }

    public static Canvas Yellow()
    {
        var outline = Outlines.Star(new Vec2(64, 68), 52, 26, 5).ToArray();
        return Faceted(outline, 0.18f, Palette.GemYellow, rounding: 5f);
    }

    public static Canvas Red()
    {
        var outline = Outlines.Heart(new Vec2(64, 66), 98).ToArray();
        return Smooth(new PolygonShape(outline, 3f), Palette.GemRed, new Vec2(42, 46));
    }

    public static Canvas Purple()
    {
        Vec2[] outline = [new(64, 10), new(94, 34), new(114, 64), new(94, 94), new(64, 118), new(34, 94), new(14, 64), new(34, 34)];
        return Faceted(outline, 0.42f, Palette.GemPurple, rounding: 4f);
    }

    /// <summary>A cut stone: flat facets from the rim to an inner table, each lit by its own slope.</summary>
    private static Canvas Faceted(Vec2[] outer, float tableScale, Tone tone, float rounding)
    {
        var canvas = new Canvas(Size, Size);
        var body = new PolygonShape(outer, rounding);
        var centre = new Vec2(outer.Average(p => p.X), outer.Average(p => p.Y));
        var inner = outer.Select(p => centre + (p - centre) * tableScale).ToArray();

        Effects.DropShadow(canvas, body);
        canvas.Fill(body.Grow(3f), tone.Deep);
        canvas.Fill(body, Effects.Diagonal(body.Bounds, tone.Light, tone.Base, tone.Dark));
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            var facet = new PolygonShape([outer[i], outer[next], inner[next], inner[i]], 0.6f);
            var middle = (outer[i] + outer[next]) * 0.5f;
            canvas.Fill(facet.And(body), Effects.FacetShade(tone, middle - centre));
        }

        var table = new PolygonShape(inner, tableScale > 0.3f ? 1f : 0f);
        canvas.Fill(table, Effects.Diagonal(table.Bounds, tone.Light.Lighten(0.3f), tone.Base.Lighten(0.25f), tone.Base));
        for (var i = 0; i < outer.Length; i++)
        {
            canvas.Fill(PolylineShape.Segment(outer[i], inner[i], 1.4f).And(body), Palette.White, 0.3f);
        }

        Effects.RimLight(canvas, body, tone);
        var b = body.Bounds;
        var lit = Vec2.Lerp(centre, new Vec2(b.MinX, b.MinY), 0.45f);
        Effects.Specular(canvas, body.Grow(-4f), lit, 14f, 8f, -35f, 0.85f);
        Effects.Sparkle(canvas, new Vec2(b.MaxX - (b.MaxX - b.MinX) * 0.28f, b.MinY + (b.MaxY - b.MinY) * 0.26f), 9f, 0.9f);
        return canvas;
    }

    /// <summary>A rounded candy-glass stone with a deep radial body and a big glossy highlight.</summary>
    private static Canvas Smooth(IShape body, Tone tone, Vec2 highlight)
    {
        var canvas = new Canvas(Size, Size);
        var box = body.Bounds;
        var centre = new Vec2((box.MinX + box.MaxX) / 2f, (box.MinY + box.MaxY) / 2f);
        Effects.DropShadow(canvas, body);
        canvas.Fill(body.Grow(3f), tone.Deep);
        canvas.Fill(body, new RadialGradient(Vec2.Lerp(centre, highlight, 0.6f), 62f,
            new GradientStops((0f, tone.Light), (0.35f, tone.Base), (0.8f, tone.Dark), (1f, tone.Deep))));
        canvas.Fill(body.Grow(-12f).Outline(3f), tone.Light, 0.35f);
        Effects.RimLight(canvas, body, tone);
        Effects.Specular(canvas, body.Grow(-5f), highlight, 16f, 9f, -40f);
        canvas.Fill(new CircleShape(highlight + new Vec2(-6, 16), 3.2f), Palette.White, 0.75f);
        Effects.Sparkle(canvas, new Vec2(box.MaxX - 22, box.MinY + 30), 8f, 0.8f);
        return canvas;
    }
}
