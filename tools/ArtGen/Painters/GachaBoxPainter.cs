/*
 * Builds the gift box in two states from one method, and a separate crown, by painting shapes back
 * to front on fresh canvases. Box keeps the body fixed and changes the lid's height and tilt, the
 * bow and the light effects according to its flag. Ribbon and Bow paint onto the canvas they are
 * given, so the place of their calls in Box decides what covers what. Paint stores the results
 * under the gacha folder, which keeps this crown apart from the icon of the same name that
 * IconPainter adds.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The couture gift box of the shop, closed and open, 192 px square: a pink box tied with a gold ribbon and bow; open,
/// its lid floats above a glow. Also the crown of crown prizes, 96 px.</summary>
public sealed class GachaBoxPainter : IPainterFamily
{
    public const string Folder = "gacha";
    private const int Size = 192;
    private const int PixelsPerUnit = 100;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "box_closed", Box(open: false), PixelsPerUnit);
        set.Add(Folder, "box_open", Box(open: true), PixelsPerUnit);
        set.Add(Folder, "crown", Crown(), PixelsPerUnit);
    }

    private static Canvas Box(bool open)
    {
        var canvas = new Canvas(Size, Size);
        var body = new RoundedRectShape(36, 92, 120, 86, 10);
        Effects.DropShadow(canvas, body, 0.9f);
        // The glow has to come before the body and the lid, so that it shines from behind them and
        // does not wash over their pink.
        if (open)
            Effects.Glow(canvas, new Vec2(96, 84), 84, Palette.Gold.Light, 0.95f);
        Effects.Solid(canvas, body, Palette.Pink);
        Ribbon(canvas, new RoundedRectShape(86, 92, 20, 86, 3));
        // Closed, the lid spans y 62 to 96 and overlaps the body's top edge at 92 by 4 px. Open,
        // it spans 20 to 54, which leaves a gap of 38 px before the tilt.
        var lidTop = open ? 20f : 62f;
        var lid = new RoundedRectShape(28, lidTop, 136, 34, 9);
        // The pivot is the lid's own centre (half of 136 × 34 from its corner). The lid ribbon
        // below must use the same pivot and angle, or it slides off the lid.
        var tilted = open ? lid.Rotate(new Vec2(96, lidTop + 17), -12) : (IShape)lid;
        Effects.Solid(canvas, tilted, Palette.Pink);
        canvas.Fill(tilted.Crescent(0, 4f), Palette.Pink.Light, 0.8f);
        var lidRibbon = new RoundedRectShape(86, lidTop, 20, 34, 3);
        Ribbon(canvas, open ? lidRibbon.Rotate(new Vec2(96, lidTop + 17), -12) : lidRibbon);
        Bow(canvas, open ? new Vec2(92, lidTop - 2) : new Vec2(96, lidTop - 2), open ? -12 : 0);
        if (open)
        {
            Effects.Sparkle(canvas, new Vec2(56, 76), 13);
            Effects.Sparkle(canvas, new Vec2(140, 70), 11);
            Effects.Sparkle(canvas, new Vec2(100, 66), 9);
        }
        Effects.Specular(canvas, body, new Vec2(62, 112), 16, 6, -10, 0.5f);
        return canvas;
    }

    private static void Bow(Canvas canvas, Vec2 knot, float degrees)
    {
        // The side factor flips both the offset and the 24 degree turn, so the loops mirror each
        // other; the caller's tilt is added to both alike. The knot is painted last to cover where
        // they meet.
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = new EllipseShape(new Vec2(knot.X + side * 22, knot.Y - 8), 22, 13).Rotate(knot, degrees + side * 24);
            Effects.Solid(canvas, loop, Palette.Gold);
        }
        Effects.Solid(canvas, new CircleShape(knot, 10), Palette.Gold);
    }

    private static void Ribbon(Canvas canvas, IShape band) =>
        canvas.Fill(band, LinearGradient.Vertical(band.Bounds.MinY, band.Bounds.MaxY, Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark));

    private static Canvas Crown()
    {
        var canvas = new Canvas(96, 96);
        var crown = new PolygonShape([new Vec2(14, 74), new Vec2(10, 30), new Vec2(32, 50), new Vec2(48, 18), new Vec2(64, 50), new Vec2(86, 30), new Vec2(82, 74)], 3);
        Effects.DropShadow(canvas, crown, 0.9f);
        Effects.Solid(canvas, crown, Palette.Gold);
        Effects.Solid(canvas, new RoundedRectShape(14, 70, 68, 12, 4), Palette.Gold);
        // These centres repeat the three upper tips of the crown polygon and must move with them.
        foreach (var (x, y) in new[] { (10f, 30f), (48f, 18f), (86f, 30f) })
            Effects.Solid(canvas, new CircleShape(new Vec2(x, y), 6), Palette.Pink, 2f);
        Effects.Specular(canvas, crown, new Vec2(34, 56), 10, 4, -20, 0.6f);
        return canvas;
    }
}
