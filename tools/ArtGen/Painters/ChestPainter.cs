/*
 * Draws one chest in four variants: closed or open, each in a wooden and a frosted look. Paint
 * passes the state and a Look to Chest, which keeps the geometry the same and takes its main
 * colours from the Look. The open lid, glow and inside go behind the body, whereas the closed lid
 * and lock go in front, so the two branches on the open flag must stay on either side of the body.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The reward chest, closed and open, 192 px square: a wooden box with gold bands and a lock; open, its lid tips back
/// over a golden glow. The season chest is the same box in frosted ice with silver-blue bands over a cold glow.</summary>
public sealed class ChestPainter : IPainterFamily
{
    public const string Folder = "chests";
    private const int Size = 192;
    private const int PixelsPerUnit = 100;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "chest_closed", Chest(open: false, Wooden), PixelsPerUnit);
        set.Add(Folder, "chest_open", Chest(open: true, Wooden), PixelsPerUnit);
        set.Add(Folder, "season_chest_closed", Chest(open: false, Frosted), PixelsPerUnit);
        set.Add(Folder, "season_chest_open", Chest(open: true, Frosted), PixelsPerUnit);
    }

    /// <summary>
    /// Body colours the box and lid, Metal the bands, lock and glow, and Inside the dark opening
    /// that shows when the chest is open.
    /// </summary>
    private sealed record Look(Tone Body, Tone Metal, Tone Inside);

    private static readonly Look Wooden = new(Palette.Wood, Palette.Gold, Palette.Soil);
    private static readonly Look Frosted = new(Palette.Ice, Palette.Sky, Palette.Denim);

    private static Canvas Chest(bool open, Look look)
    {
        var canvas = new Canvas(Size, Size);
        var body = new RoundedRectShape(28, 92, 136, 82, 14);
        Effects.DropShadow(canvas, body, 0.9f);
        if (open)
        {
            Effects.Glow(canvas, new Vec2(96, 80), 86, look.Metal.Light, 0.9f);
            // The pivot (96, 70) is the middle of the lid's lower edge, so the lid tilts there
            // instead of swinging away from the box.
            Lid(canvas, new RoundedRectShape(30, 26, 132, 44, 20).Rotate(new Vec2(96, 70), -10), look);
            // This strip spans y 84 to 104, but the body and its 3 px outline cover it from 89
            // down, leaving a thin dark opening.
            canvas.Fill(new RoundedRectShape(32, 84, 128, 20, 8), look.Inside.Deep);
        }
        Effects.Solid(canvas, body, look.Body);
        foreach (var x in new[] { 44f, 136f })
            Band(canvas, new RoundedRectShape(x, 92, 14, 82, 3), look.Metal);
        Band(canvas, new RoundedRectShape(28, 158, 136, 10, 3), look.Metal);
        if (!open)
        {
            // The closed lid is 4 px wider than the box on each side and ends at y 100, hiding the
            // tops of the bands, which start at 92.
            Lid(canvas, new RoundedRectShape(24, 50, 144, 50, 22), look);
            // The plate spans y 84 to 116, so it straddles the lid's lower edge and must be drawn
            // after the lid.
            var lockPlate = new RoundedRectShape(82, 84, 28, 32, 7);
            Effects.Solid(canvas, lockPlate, look.Metal);
            canvas.Fill(new CircleShape(new Vec2(96, 97), 4), look.Metal.Deep);
            canvas.Fill(new RoundedRectShape(94.5f, 98, 3, 9, 1), look.Metal.Deep);
        }
        else
        {
            Effects.Sparkle(canvas, new Vec2(62, 62), 14);
            Effects.Sparkle(canvas, new Vec2(134, 50), 11);
            Effects.Sparkle(canvas, new Vec2(102, 36), 8);
        }
        Effects.Specular(canvas, body, new Vec2(60, 108), 18, 6, -10, 0.5f);
        return canvas;
    }

    private static void Lid(Canvas canvas, IShape lid, Look look)
    {
        Effects.Solid(canvas, lid, look.Body);
        canvas.Fill(lid.Crescent(0, 5f), look.Body.Light, 0.8f);
        canvas.Fill(lid.Grow(-5f).Outline(3f), look.Metal.Base, 0.9f);
    }

    /// <summary>
    /// The gradient follows the band's own bounds, so the 82 px uprights and the 10 px foot band
    /// both run from light to dark in full.
    /// </summary>
    private static void Band(Canvas canvas, IShape band, Tone metal) =>
        canvas.Fill(band, LinearGradient.Vertical(band.Bounds.MinY, band.Bounds.MaxY, metal.Light, metal.Base, metal.Dark));
}
