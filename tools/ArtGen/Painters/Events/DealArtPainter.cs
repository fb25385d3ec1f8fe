/*
 * Paints two small offer marks, each on its own 96 px canvas, and adds them to the sprite set.
 * Video and DealTag follow the same sequence of shadow, vertical gradient, inner edge and white or
 * ruby symbol, and the symbol has to come last to stay visible.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Events;

/// <summary>The marks of the seasonal offers, 96 px square: the video mark of ad offers (a play button on a small screen) and the
/// price tag of the endless deals.</summary>
public sealed class DealArtPainter : IPainterFamily
{
    public const string Folder = "deals";
    private const int Size = 96;
    private const int PixelsPerUnit = 100;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "video", Video(), PixelsPerUnit);
        set.Add(Folder, "deal_tag", DealTag(), PixelsPerUnit);
    }

    private static Canvas Video()
    {
        var canvas = new Canvas(Size, Size);
        var screen = new RoundedRectShape(8, 18, 80, 60, 14);
        Effects.DropShadow(canvas, screen, 0.7f);
        // The gradient limits repeat the screen's top and bottom, 18 and 18 + 60; change them
        // together with the rectangle.
        canvas.Fill(screen, LinearGradient.Vertical(18, 78, Palette.Ruby.Light, Palette.Ruby.Base, Palette.Ruby.Dark));
        canvas.Fill(screen.Outline(3f), Palette.Ruby.Deep, 0.8f);
        // The corners average to x 48 and y 48, the centre of the screen, so the triangle looks
        // balanced although its box sits further right.
        var play = new PolygonShape([new(40, 32), new(64, 48), new(40, 64)], 3f);
        // A darker copy 2 px lower gives the triangle depth and must be filled before the white
        // one.
        canvas.Fill(play.Move(0, 2), Palette.Ruby.Deep, 0.5f);
        canvas.Fill(play, Palette.White);
        return canvas;
    }

    private static Canvas DealTag()
    {
        var canvas = new Canvas(Size, Size);
        var tag = new PolygonShape([new(30, 10), new(86, 10), new(86, 66), new(42, 90), new(10, 58)], 8f);
        Effects.DropShadow(canvas, tag, 0.7f);
        canvas.Fill(tag, LinearGradient.Vertical(10, 90, Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark));
        canvas.Fill(tag.Outline(3f), Palette.Gold.Deep, 0.8f);
        // The string hole is painted white, not cut out, so the background does not show through
        // it.
        canvas.Fill(new CircleShape(new Vec2(68, 28), 8), Palette.White);
        // Slash and rings are joined into one shape, so a single fill colours the whole percent
        // sign.
        var percent = PolylineShape.Segment(new Vec2(34, 66), new Vec2(58, 40), 6f)
            .Or(new CircleShape(new Vec2(36, 44), 6).Outline(4f), new CircleShape(new Vec2(56, 64), 6).Outline(4f));
        canvas.Fill(percent, Palette.Ruby.Base);
        return canvas;
    }
}
