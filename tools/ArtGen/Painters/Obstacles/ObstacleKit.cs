using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Obstacles;

/// <summary>The shared pieces of every obstacle: 128 px cells, lit bodies, planks, bolts, glass and cracks.</summary>
public static class ObstacleKit
{
    public const string Folder = "obstacles";
    public const int Size = 128;

    /// <summary>The cell square that cell-filling obstacles (ice, jelly, grass, soil) cover.</summary>
    public static RoundedRectShape Cell(float inset = 4f, float radius = 18f) => new(inset, inset, Size - 2 * inset, Size - 2 * inset, radius);

    public static Canvas NewCanvas() => new(Size, Size);

    /// <summary>A solid, outlined and lit body with its drop shadow.</summary>
    public static void Body(Canvas canvas, IShape shape, Tone tone, float outline = 3f)
    {
        Effects.DropShadow(canvas, shape, 0.8f);
        Effects.Solid(canvas, shape, tone, outline);
    }

    /// <summary>A body with the glossy highlight near its top-left corner.</summary>
    public static void Glossy(Canvas canvas, IShape shape, Tone tone, float outline = 3f)
    {
        Body(canvas, shape, tone, outline);
        var box = shape.Bounds;
        var at = new Vec2(box.MinX + (box.MaxX - box.MinX) * 0.3f, box.MinY + (box.MaxY - box.MinY) * 0.22f);
        Effects.Specular(canvas, shape.Grow(-3f), at, (box.MaxX - box.MinX) * 0.16f, (box.MaxY - box.MinY) * 0.08f, -35f, 0.75f);
    }

    /// <summary>Plank seams across a wooden face, vertical or horizontal.</summary>
    public static void Planks(Canvas canvas, IShape face, int count, bool vertical, Tone wood)
    {
        var box = face.Bounds;
        for (var i = 1; i < count; i++)
        {
            var t = i / (float)count;
            var line = vertical
                ? PolylineShape.Segment(new Vec2(box.MinX + (box.MaxX - box.MinX) * t, box.MinY), new Vec2(box.MinX + (box.MaxX - box.MinX) * t, box.MaxY), 2.5f)
                : PolylineShape.Segment(new Vec2(box.MinX, box.MinY + (box.MaxY - box.MinY) * t), new Vec2(box.MaxX, box.MinY + (box.MaxY - box.MinY) * t), 2.5f);
            canvas.Fill(line.And(face), wood.Dark, 0.8f);
            canvas.Fill(line.Move(vertical ? 2f : 0f, vertical ? 0f : 2f).Outline(0.8f).And(face), wood.Light, 0.6f);
        }
    }

    /// <summary>A round bolt or nail head.</summary>
    public static void Bolt(Canvas canvas, Vec2 at, float radius, Tone tone)
    {
        var head = new CircleShape(at, radius);
        canvas.Fill(head.Grow(1.2f), tone.Deep);
        canvas.Fill(head, new RadialGradient(at + new Vec2(-radius * 0.4f, -radius * 0.4f), radius * 1.6f, GradientStops.Even(tone.Light, tone.Base, tone.Dark)));
    }

    /// <summary>A glass pane tinted over what lies behind it, with a diagonal glint.</summary>
    public static void Glass(Canvas canvas, IShape pane, Tone tint, float opacity = 0.55f)
    {
        canvas.Fill(pane.Grow(2.5f).Minus(pane), tint.Deep, 0.9f);
        canvas.Fill(pane, Effects.Diagonal(pane.Bounds, tint.Light, tint.Base, tint.Dark), opacity);
        var box = pane.Bounds;
        var glint = new PolygonShape([
            new(box.MinX + 4, box.MinY), new(box.MinX + 14, box.MinY), new(box.MinX, box.MinY + 22), new(box.MinX, box.MinY + 10)]);
        canvas.Fill(glint.And(pane), Palette.White, 0.6f);
    }

    /// <summary>A zigzag crack through the given points.</summary>
    public static void Crack(Canvas canvas, IShape clip, Colour ink, params Vec2[] points)
    {
        var crack = new PolylineShape(points, 2.6f);
        canvas.Fill(crack.Move(1.2f, 1.2f).And(clip), Palette.White, 0.45f);
        canvas.Fill(crack.And(clip), ink, 0.85f);
    }

    /// <summary>A rounded dark hole with shade at its top, as into a box or a house.</summary>
    public static void Hole(Canvas canvas, IShape hole, Tone rim)
    {
        canvas.Fill(hole.Grow(2.5f), rim.Deep);
        canvas.Fill(hole, Palette.Night.Deep);
        canvas.Fill(hole.Crescent(0, 4f), Palette.Night.Base, 0.7f);
    }
}
