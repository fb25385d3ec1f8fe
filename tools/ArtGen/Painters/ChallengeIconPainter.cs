/*
 * Draws round badges from a table, where a row gives a name, a tone for the rim, a tone for the
 * face and a method for the emblem. The public Paint loops over the rows and stores what its
 * private overload returns. That overload builds the common disc, calls the emblem method and adds
 * a highlight over the result, so the emblem methods draw only their own figure. They use absolute
 * coordinates on a 128-unit square centred on (64, 64), and nothing clips them to the face from
 * outside.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The medallions of the fashion challenges, one per theme (a flower, towers, the sun over the sea, a spotlight star,
/// the moon, a crown), a rosette for a player past the last look and a ring of stars for the all-star mode.</summary>
public sealed class ChallengeIconPainter : IPainterFamily
{
    public const string Folder = "challenge_icons";
    private const int PixelsPerUnit = 100;
    private const int Size = 128;
    private static readonly Vec2 Middle = new(Size / 2f, Size / 2f);

    /// <summary>
    /// Ring and Field are whole tones because the rim and the face each use several shades. Motif
    /// draws onto the shared canvas and returns nothing.
    /// </summary>
    private sealed record Medallion(string Name, Tone Ring, Tone Field, Action<Canvas> Motif);

    private static readonly Medallion[] Medallions =
    [
        new("GardenParty", Palette.Mint, Palette.Cream, Flower),
        new("CityChic", Palette.Teal, Palette.Sky, Towers),
        new("BeachDay", Palette.Sky, Palette.Ice, SunAndSea),
        new("RunwayDebut", Palette.Lilac, Palette.Night, Spotlight),
        new("ParisSoiree", Palette.Night, Palette.Denim, Moon),
        new("RoyalGala", Palette.Ruby, Palette.Gold, Crown),
        new("LooksDone", Palette.Pink, Palette.Cream, Rosette),
        new("AllStar", Palette.Gold, Palette.Night, StarRing),
    ];

    public void Paint(SpriteSet set)
    {
        foreach (var medallion in Medallions)
            set.Add(Folder, "Icon_" + medallion.Name, Paint(medallion), PixelsPerUnit);
    }

    private static Canvas Paint(Medallion medallion)
    {
        var canvas = new Canvas(Size, Size);
        // A radius of 58 leaves 6 units to the canvas edge, which is the room the shadow has. The
        // face below has radius 47, so the visible rim is 11 wide.
        var ring = new CircleShape(Middle, 58);
        Effects.DropShadow(canvas, ring, 0.6f);
        Effects.Solid(canvas, ring, medallion.Ring);
        var field = new CircleShape(Middle, 47);
        canvas.Fill(field, Effects.Diagonal(field.Bounds, medallion.Field.Light, medallion.Field.Base));
        medallion.Motif(canvas);
        // The highlight follows the motif so that it lies across the emblem as well as the face;
        // drawn earlier, it would be covered by the figure.
        Effects.Specular(canvas, field, Middle + new Vec2(-14, -24), 24, 10, -20, 0.5f);
        return canvas;
    }

    private static void Flower(Canvas canvas)
    {
        for (var p = 0; p < 5; p++)
        {
            // Subtracting a quarter turn puts the first petal straight up, since y grows
            // downwards.
            var angle = p * MathF.Tau / 5 - MathF.PI / 2;
            Effects.Solid(canvas, new CircleShape(Middle + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * 19, 14), Palette.Pink, 2f);
        }
        Effects.Solid(canvas, new CircleShape(Middle, 11), Palette.Gold, 2f);
    }

    private static void Towers(Canvas canvas)
    {
        (float X, float Height)[] towers = [(34, 44), (52, 62), (72, 50), (88, 34)];
        foreach (var (x, height) in towers)
        {
            // Subtracting the height from 96 stands the towers on a common ground line. Windows
            // start 4 below the roof and stop before y 90, so a height of 34 gets three and 62
            // gets six.
            var tower = new RoundedRectShape(x - 8, 96 - height, 16, height, 2);
            Effects.Solid(canvas, tower, Palette.Denim, 2f);
            for (var wy = 100 - height; wy < 90; wy += 9)
                canvas.Fill(new RoundedRectShape(x - 4, wy, 8, 4, 1), Palette.Gold.Light, 0.9f);
        }
    }

    private static void SunAndSea(Canvas canvas)
    {
        Effects.Glow(canvas, new Vec2(64, 56), 30, Palette.Gold.Light);
        Effects.Solid(canvas, new CircleShape(new Vec2(64, 58), 18), Palette.Gold, 2f);
        // The intersection trims the water to the face, so its radius of 47 must match the one in
        // Paint. The water starts at 74 while the sun reaches 76, which makes the sun dip slightly
        // below the horizon.
        var sea = new RoundedRectShape(14, 74, 100, 40, 0).And(new CircleShape(Middle, 47));
        canvas.Fill(sea, Palette.Sky.Base);
        for (var y = 80f; y < 110; y += 10)
            canvas.Fill(PolylineShape.Segment(new Vec2(30, y), new Vec2(98, y), 3), Palette.White, 0.7f);
    }

    private static void Spotlight(Canvas canvas)
    {
        // The translucent beam goes first, so the star stands in front of it at full strength.
        canvas.Fill(new PolygonShape([new Vec2(56, 20), new Vec2(72, 20), new Vec2(96, 104), new Vec2(32, 104)]), Palette.Lilac.Light, 0.35f);
        Effects.Solid(canvas, new PolygonShape(Outlines.Star(Middle + new Vec2(0, 6), 30, 13, 5), 2f), Palette.Gold, 2.5f);
        Effects.Sparkle(canvas, new Vec2(38, 40), 9);
    }

    private static void Moon(Canvas canvas)
    {
        // The crescent is one disc minus another shifted by (14, -8), about 16 units up and to the
        // right. That leaves it open on that side and 26 + 16 - 22 = 20 thick at the lower left.
        var moon = new CircleShape(new Vec2(60, 64), 26).Minus(new CircleShape(new Vec2(74, 56), 22));
        Effects.Solid(canvas, moon, Palette.Gold, 2f);
        Effects.Sparkle(canvas, new Vec2(84, 80), 10);
        Effects.Sparkle(canvas, new Vec2(92, 44), 7);
    }

    private static void Crown(Canvas canvas)
    {
        var crown = new PolygonShape([new Vec2(32, 86), new Vec2(28, 44), new Vec2(48, 62), new Vec2(64, 36), new Vec2(80, 62),
            new Vec2(100, 44), new Vec2(96, 86)], 2f);
        Effects.Solid(canvas, crown, Palette.Gold, 2.5f);
        foreach (var x in new[] { 46f, 64f, 82f })
            Effects.Solid(canvas, new CircleShape(new Vec2(x, 76), 5), Palette.Ruby, 1.5f);
    }

    private static void Rosette(Canvas canvas)
    {
        // The ribbon tails are painted first so that the twelve-pointed rosette hides their upper
        // ends, which begin at about y 70 while the rosette reaches down to roughly 86.
        Effects.Solid(canvas, new PolygonShape([new Vec2(48, 70), new Vec2(60, 74), new Vec2(52, 112), new Vec2(42, 102)]), Palette.Pink, 2f);
        Effects.Solid(canvas, new PolygonShape([new Vec2(80, 70), new Vec2(68, 74), new Vec2(76, 112), new Vec2(86, 102)]), Palette.Pink, 2f);
        Effects.Solid(canvas, new PolygonShape(Outlines.Star(new Vec2(64, 56), 30, 24, 12), 1.5f), Palette.Pink, 2f);
        Effects.Solid(canvas, new CircleShape(new Vec2(64, 56), 17), Palette.Gold, 2f);
    }

    private static void StarRing(Canvas canvas)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8;
            // The small stars cover distances of 29 to 43 from the centre, which keeps them inside
            // the face of radius 47 and clear of the large star of radius 25.
            canvas.Fill(new PolygonShape(Outlines.Star(Middle + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * 36, 7, 3, 5)), Palette.Gold.Light);
        }
        Effects.Glow(canvas, Middle, 30, Palette.Gold.Light, 0.8f);
        Effects.Solid(canvas, new PolygonShape(Outlines.Star(Middle, 25, 11, 5), 2f), Palette.Gold, 2.5f);
    }
}
