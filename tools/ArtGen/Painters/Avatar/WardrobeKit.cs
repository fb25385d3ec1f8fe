using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Avatar;

/// <summary>How avatar layers are filled, shaded and filed: cloth, hair and skin share one soft finish.</summary>
public static class WardrobeKit
{
    public const string Folder = "clothing";
    public const int PixelsPerUnit = 100;
    private const int IconSize = 128;
    private const int IconMargin = 8;

    public static Canvas NewLayer() => new(Figure.Width, Figure.Height);

    /// <summary>Soft-shaded cloth: outlined, lit from the top left, darker towards the hem.</summary>
    public static void Fabric(Canvas canvas, IShape shape, Tone tone, float outline = 2.5f)
    {
        var box = shape.Bounds;
        canvas.Fill(shape.Grow(outline), tone.Deep);
        canvas.Fill(shape, new LinearGradient(new Vec2(box.MinX, box.MinY), new Vec2(box.MinX + (box.MaxX - box.MinX) * 0.35f, box.MaxY),
            GradientStops.Even(tone.Light, tone.Base, tone.Base.Mix(tone.Dark, 0.6f))));
        canvas.Fill(shape.Crescent(-4f, -3f), tone.Dark, 0.45f, feather: 3f);
        canvas.Fill(shape.Crescent(3f, 3f), Palette.White, 0.35f, feather: 2f);
    }

    /// <summary>A soft crease line inside a piece of cloth.</summary>
    public static void Fold(Canvas canvas, IShape clip, Tone tone, params Vec2[] points) =>
        canvas.Fill(new PolylineShape(points, 3f).And(clip), tone.Dark, 0.5f, feather: 2f);

    /// <summary>A soft sheen: a wide, faint highlight clipped to the shape.</summary>
    public static void Sheen(Canvas canvas, IShape clip, Vec2 centre, float radiusX, float radiusY, float opacity = 0.45f) =>
        canvas.Fill(new EllipseShape(centre, radiusX, radiusY).And(clip), Palette.White, opacity, feather: 10f);

    /// <summary>Adds a wardrobe layer named slot_style_colour with its square icon.</summary>
    public static void AddPiece(SpriteSet set, string slot, string style, Colourway colour, Canvas layer, bool framedIcon = false)
    {
        var name = $"{slot.ToLowerInvariant()}_{style}_{colour.Name}";
        var icon = framedIcon ? FramedIcon(layer) : Icon(layer);
        set.Add(Folder, name, layer, PixelsPerUnit, wardrobe: new WardrobeTag(slot, style, colour.Name, icon));
    }

    /// <summary>Adds one style in each of its colourways.</summary>
    public static void AddStyle(SpriteSet set, string slot, string style, Func<Colourway, Canvas> paint, params Colourway[] colours)
    {
        foreach (var colour in colours)
        {
            AddPiece(set, slot, style, colour, paint(colour));
        }
    }

    /// <summary>The piece cropped to what it covers and fitted, centred, into a clear square.</summary>
    public static Canvas Icon(Canvas layer)
    {
        var box = layer.OpaqueBounds();
        var side = (int)MathF.Ceiling(MathF.Max(box.MaxX - box.MinX, box.MaxY - box.MinY)) + 2 * IconMargin;
        var x = (int)((box.MinX + box.MaxX - side) / 2f);
        var y = (int)((box.MinY + box.MaxY - side) / 2f);
        var icon = new Canvas(IconSize, IconSize);
        icon.Draw(layer.Crop(x, y, side, side), 0, 0, IconSize, IconSize);
        return icon;
    }

    /// <summary>A whole-canvas picture (a backdrop) shown as a rounded, framed thumbnail.</summary>
    public static Canvas FramedIcon(Canvas layer)
    {
        var thumbnail = new Canvas(IconSize, IconSize);
        var crop = layer.Crop(0, (layer.Height - layer.Width) / 2, layer.Width, layer.Width);
        thumbnail.Draw(crop, 0, 0, IconSize, IconSize);
        var icon = new Canvas(IconSize, IconSize);
        var frame = new RoundedRectShape(6, 6, IconSize - 12, IconSize - 12, 20);
        icon.Fill(frame.Grow(3f), Palette.Lilac.Deep);
        icon.Fill(frame, new CanvasPaint(thumbnail));
        icon.Fill(frame.Outline(3f), Palette.White, 0.8f);
        return icon;
    }
}
