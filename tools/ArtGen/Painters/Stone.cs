/*
 * Builds gem pictures in two styles and returns each as a new canvas. Faceted works from a list of
 * corners and Smooth from a ready shape, and both go through the same stages: shadow, dark
 * outline, body colour, then light effects on top. No state is kept, so the result follows from
 * the arguments alone.
 */
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The two gem looks, shared by pieces and icons; sizes are for a 128 px canvas and scale with it.</summary>
public static class Stone
{
    /// <summary>A cut stone: flat facets from the rim to an inner table, each lit by its own slope.</summary>
    public static Canvas Faceted(int size, Vec2[] outer, float tableScale, Tone tone, float rounding)
    {
        var canvas = new Canvas(size, size);
        // Scales the fixed widths and offsets, so a 3 px outline becomes 6 px at size 256. The
        // corners are not scaled here; the caller must give them in pixels of the final canvas.
        var scale = size / 128f;
        var body = new PolygonShape(outer, rounding);
        var centre = new Vec2(outer.Average(p => p.X), outer.Average(p => p.Y));
        // Pulls each corner towards the centre to form the table. With a scale of 0.5, a corner 40
        // px away ends up 20 px away. Average throws on an empty list, so outer needs points.
        var inner = outer.Select(p => centre + (p - centre) * tableScale).ToArray();

        Effects.DropShadow(canvas, body, scale);
        canvas.Fill(body.Grow(3f * scale), tone.Deep);
        canvas.Fill(body, Effects.Diagonal(body.Bounds, tone.Light, tone.Base, tone.Dark));
        for (var i = 0; i < outer.Length; i++)
        {
            // The remainder wraps the last corner back to the first, which closes the ring of
            // facets.
            var next = (i + 1) % outer.Length;
            var facet = new PolygonShape([outer[i], outer[next], inner[next], inner[i]], 0.6f);
            var middle = (outer[i] + outer[next]) * 0.5f;
            // The direction from the centre to the middle of the edge stands for the way the facet
            // faces. The clip is needed because facets use the sharp corners while the body's are
            // rounded.
            canvas.Fill(facet.And(body), Effects.FacetShade(tone, middle - centre));
        }

        var table = new PolygonShape(inner, tableScale > 0.3f ? scale : 0f);
        canvas.Fill(table, Effects.Diagonal(table.Bounds, tone.Light.Lighten(0.3f), tone.Base.Lighten(0.25f), tone.Base));
        for (var i = 0; i < outer.Length; i++)
        {
            canvas.Fill(PolylineShape.Segment(outer[i], inner[i], 1.4f * scale).And(body), Palette.White, 0.3f);
        }

        Effects.RimLight(canvas, body, tone, 3.5f * scale);
        var box = body.Bounds;
        var lit = Vec2.Lerp(centre, new Vec2(box.MinX, box.MinY), 0.45f);
        Effects.Specular(canvas, body.Grow(-4f * scale), lit, 14f * scale, 8f * scale, -35f, 0.85f);
        Effects.Sparkle(canvas, new Vec2(box.MaxX - (box.MaxX - box.MinX) * 0.28f, box.MinY + (box.MaxY - box.MinY) * 0.26f), 9f * scale, 0.9f);
        return canvas;
    }

    /// <summary>A rounded candy-glass stone with a deep radial body and a big glossy highlight.</summary>
    public static Canvas Smooth(int size, IShape body, Tone tone, Vec2 highlight)
    {
        var canvas = new Canvas(size, size);
        // As in Faceted, this scales details alone; body and highlight must already be in pixels
        // of the final canvas.
        var scale = size / 128f;
        var box = body.Bounds;
        var centre = new Vec2((box.MinX + box.MaxX) / 2f, (box.MinY + box.MaxY) / 2f);
        Effects.DropShadow(canvas, body, scale);
        canvas.Fill(body.Grow(3f * scale), tone.Deep);
        // The gradient's centre lies 60 percent of the way from the middle of the box to the
        // highlight, so the light part of the stone follows the highlight.
        canvas.Fill(body, new RadialGradient(Vec2.Lerp(centre, highlight, 0.6f), 62f * scale,
            new GradientStops((0f, tone.Light), (0.35f, tone.Base), (0.8f, tone.Dark), (1f, tone.Deep))));
        canvas.Fill(body.Grow(-12f * scale).Outline(3f * scale), tone.Light, 0.35f);
        Effects.RimLight(canvas, body, tone, 3.5f * scale);
        Effects.Specular(canvas, body.Grow(-5f * scale), highlight, 16f * scale, 9f * scale, -40f);
        canvas.Fill(new CircleShape(highlight + new Vec2(-6, 16) * scale, 3.2f * scale), Palette.White, 0.75f);
        Effects.Sparkle(canvas, new Vec2(box.MaxX - 22 * scale, box.MinY + 30 * scale), 8f * scale, 0.8f);
        return canvas;
    }
}
