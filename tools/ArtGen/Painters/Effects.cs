using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The shared lighting of the game: light from the top left, soft shadow to the bottom right.</summary>
public static class Effects
{
    /// <summary>Direction towards the light.</summary>
    public static readonly Vec2 Light = new Vec2(-0.6f, -0.8f).Normalised();

    public static void DropShadow(Canvas canvas, IShape shape, float scale = 1f, float strength = 0.32f) =>
        canvas.Shadow(shape, 2f * scale, 5f * scale, 10f * scale, Palette.Shade.WithAlpha(strength));

    /// <summary>Thin lit rim along the top-left edge and a shaded one along the bottom-right edge.</summary>
    public static void RimLight(Canvas canvas, IShape body, Tone tone, float width = 3.5f)
    {
        canvas.Fill(body.Crescent(-width * 0.8f, -width), tone.Deep, 0.45f);
        canvas.Fill(body.Crescent(width * 0.6f, width * 0.8f), Palette.White, 0.55f);
    }

    /// <summary>A glossy oval highlight, fading from opaque white at its top to clear at its bottom.</summary>
    public static void Specular(Canvas canvas, IShape clip, Vec2 centre, float radiusX, float radiusY, float degrees, float opacity = 0.9f)
    {
        var oval = new EllipseShape(centre, radiusX, radiusY).Rotate(centre, degrees);
        var up = new Vec2(0, -radiusY).Rotate(degrees * MathF.PI / 180f);
        var paint = new LinearGradient(centre + up, centre - up, new GradientStops(
            (0f, Palette.White.WithAlpha(0.95f)), (0.55f, Palette.White.WithAlpha(0.55f)), (1f, Palette.White.WithAlpha(0f))));
        canvas.Fill(oval.And(clip), paint, opacity);
    }

    /// <summary>A four-pointed twinkle with a faint halo.</summary>
    public static void Sparkle(Canvas canvas, Vec2 centre, float size, float opacity = 1f)
    {
        canvas.Fill(new CircleShape(centre, size * 0.7f), new RadialGradient(centre, size * 0.7f,
            GradientStops.Even(Palette.White.WithAlpha(0.6f), Palette.White.WithAlpha(0f))), opacity);
        canvas.Fill(new PolygonShape(Outlines.Star(centre, size, size * 0.2f, 4), 0.4f), Palette.White, opacity);
    }

    /// <summary>A round soft glow, used behind special pieces.</summary>
    public static void Glow(Canvas canvas, Vec2 centre, float radius, Colour colour, float opacity = 1f) =>
        canvas.Fill(new CircleShape(centre, radius), new RadialGradient(centre, radius,
            new GradientStops((0f, colour), (0.45f, colour.Fade(0.55f)), (1f, colour.WithAlpha(0f)))), opacity);

    /// <summary>Fills a shape with an outline, a diagonal gradient and rim light, the common finish of solid objects.</summary>
    public static void Solid(Canvas canvas, IShape shape, Tone tone, float outline = 3f)
    {
        canvas.Fill(shape.Grow(outline), tone.Deep);
        canvas.Fill(shape, Diagonal(shape.Bounds, tone.Light, tone.Base, tone.Dark));
        RimLight(canvas, shape, tone, 2.5f);
    }

    /// <summary>Diagonal gradient from light at the top left to dark at the bottom right over the box.</summary>
    public static LinearGradient Diagonal(Bounds box, params Colour[] colours) =>
        new(new Vec2(box.MinX + (box.MaxX - box.MinX) * 0.2f, box.MinY),
            new Vec2(box.MaxX - (box.MaxX - box.MinX) * 0.2f, box.MaxY), GradientStops.Even(colours));

    /// <summary>Shade of a facet whose outward normal is given: lit towards the light, dark away from it.</summary>
    public static Colour FacetShade(Tone tone, Vec2 normal)
    {
        var lit = normal.Normalised().Dot(Light);
        return lit >= 0f ? tone.Base.Mix(tone.Light, lit * 0.85f) : tone.Base.Mix(tone.Dark, MathF.Min(1f, -lit * 1.1f));
    }
}
