/*
 * Paints the icons from simple shapes, layer by layer: usually a drop shadow, then the solid
 * bodies, then trims and highlights, since later fills cover earlier ones. Paint is the entry
 * point; it asks a method for each picture and adds the canvas to the set under a fixed name. Some
 * pictures build on others: the coin piles are scaled copies of Coin, and the boosters for extra
 * moves, rocket, bomb and disco ball are painted on the round ground that Token returns. The
 * power-up pictures themselves come from PowerupPainter. Nothing is kept between calls except
 * constant tables and positions.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>Currency, life and booster icons, 96 px square.</summary>
public sealed class IconPainter : IPainterFamily
{
    /// <summary>
    /// DownloadIconPainter and LevelScreenPainter add their icons to this folder too, so a new name
    /// here must differ from theirs, such as "check", "lock" or "download_cloud".
    /// </summary>
    public const string Folder = "icons";
    private const int Size = 96;
    private const int PixelsPerUnit = 100;
    /// <summary>
    /// Common centre of the coin, the token and the shuffle arrows, and the pivot for turning the
    /// key and the hammer. It lies 1 px above the canvas centre at (48, 48), so moving it shifts
    /// several icons at once.
    /// </summary>
    private static readonly Vec2 Middle = new(48, 47);

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "coin", Coin(), PixelsPerUnit);
        foreach (var (name, coins) in CoinPiles)
            set.Add(Folder, name, CoinPile(coins), PixelsPerUnit);
        set.Add(Folder, "star", Stone.Faceted(Size, Outlines.Star(new Vec2(48, 51), 42, 21, 5).ToArray(), 0.18f, Palette.Gold, 4f), PixelsPerUnit);
        set.Add(Folder, "life", Stone.Smooth(Size, new PolygonShape(Outlines.Heart(new Vec2(48, 49), 76), 3f), Palette.GemRed, new Vec2(31, 34)), PixelsPerUnit);
        set.Add(Folder, "cash", Cash(), PixelsPerUnit);
        set.Add(Folder, "key", Key(), PixelsPerUnit);
        set.Add(Folder, "booster_hammer", Hammer(), PixelsPerUnit);
        set.Add(Folder, "booster_shuffle", Shuffle(), PixelsPerUnit);
        set.Add(Folder, "booster_extra_moves", ExtraMoves(), PixelsPerUnit);
        set.Add(Folder, "booster_glove", Glove(), PixelsPerUnit);
        set.Add(Folder, "boost_rocket", Boost(PowerupPainter.WithShadow(PowerupPainter.RocketLayer()), Palette.Pink), PixelsPerUnit);
        set.Add(Folder, "boost_bomb", Boost(PowerupPainter.WithShadow(PowerupPainter.BombLayer()), Palette.Sky), PixelsPerUnit);
        set.Add(Folder, "boost_disco", Boost(PowerupPainter.DiscoBall(super: false), Palette.Lilac), PixelsPerUnit);
        set.Add(Folder, "crown", Crown(), PixelsPerUnit);
    }

    /// <summary>The crowns of the fashion meta-game: a gold crown of three points with pearls and a pink jewel.</summary>
    private static Canvas Crown()
    {
        var canvas = new Canvas(Size, Size);
        var points = new PolygonShape([new Vec2(14, 72), new Vec2(12, 32), new Vec2(31, 50), new Vec2(48, 20), new Vec2(65, 50), new Vec2(84, 32), new Vec2(82, 72)], 2f);
        var band = new RoundedRectShape(12, 64, 72, 16, 5);
        // The pearls sit 4 px above the polygon's tips and reach down past them: the middle one
        // ends at 16 + 7 = 23, its tip is at 20. Moving a tip means moving its pearl.
        var pearls = new CircleShape(new Vec2(12, 28), 6).Or(new CircleShape(new Vec2(48, 16), 7), new CircleShape(new Vec2(84, 28), 6));
        var crown = points.Or(band, pearls);
        // One shadow is cast from the union of all parts. Separate shadows would fall on the
        // neighbouring parts and darken the joints.
        Effects.DropShadow(canvas, crown, 0.7f);
        Effects.Solid(canvas, points.Or(band), Palette.Gold);
        // Points and band were filled as one gold shape, which hides the edge between them; this
        // outline brings the band back out.
        canvas.Fill(band.Outline(2f), Palette.Gold.Deep, 0.8f);
        Effects.Solid(canvas, pearls, Palette.Peach);
        var jewel = new CircleShape(new Vec2(48, 56), 7);
        Effects.Solid(canvas, jewel, Palette.Pink);
        Effects.Specular(canvas, points, new Vec2(34, 44), 9, 4, -30);
        return canvas;
    }

    internal static Canvas Coin()
    {
        var canvas = new Canvas(Size, Size);
        var disc = new CircleShape(Middle, 38);
        Effects.DropShadow(canvas, disc, 0.75f);
        // The grown disc is painted first and stays visible as a 3 px dark rim, because the next
        // fill covers just the 38 px radius.
        canvas.Fill(disc.Grow(3f), Palette.Gold.Deep);
        canvas.Fill(disc, new RadialGradient(new Vec2(36, 34), 60, GradientStops.Even(Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark)));
        canvas.Fill(disc.Grow(-7f).Outline(3f), Palette.Gold.Dark, 0.8f);
        var star = new PolygonShape(Outlines.Star(Middle, 17, 8, 5), 1.5f);
        canvas.Fill(star.Move(1.2f, 2f), Palette.Gold.Deep, 0.7f);
        // The gradient runs exactly over the star's reach, 47 − 17 = 30 to 47 + 17 = 64, so it
        // needs changing along with Middle or the star's radius.
        canvas.Fill(star, LinearGradient.Vertical(30, 64, Palette.Gold.Light.Lighten(0.4f), Palette.Gold.Light));
        Effects.RimLight(canvas, disc, Palette.Gold, 2.5f);
        Effects.Specular(canvas, disc.Grow(-3f), new Vec2(34, 28), 13, 6, -35);
        Effects.Sparkle(canvas, new Vec2(72, 20), 8);
        return canvas;
    }

    /// <summary>The coin packs' pictures, small to large: a few coins, a heap, a heap with a stack behind it (left, top, size).</summary>
    private static readonly (string Name, (float X, float Y, float Size)[] Coins)[] CoinPiles =
    [
        ("coin_pile_small", [(8, 30, 50), (38, 30, 50), (22, 44, 50)]),
        ("coin_pile_medium", [(2, 40, 44), (26, 40, 44), (50, 40, 44), (14, 22, 44), (38, 22, 44), (26, 50, 46)]),
        ("coin_pile_large", [(0, 4, 40), (10, 0, 40), (56, 4, 40), (46, 0, 40), (0, 44, 42), (18, 34, 42), (36, 30, 42),
            (54, 44, 42), (8, 52, 44), (28, 50, 46), (48, 52, 44)]),
    ];

    /// <summary>
    /// Coins are painted in array order and later ones cover earlier ones, so each list in the
    /// table runs from back to front. The lowest coins end exactly at the canvas edge, for example
    /// 50 + 46 = 96 in the medium pile; larger values would be cut off.
    /// </summary>
    private static Canvas CoinPile((float X, float Y, float Size)[] coins)
    {
        var canvas = new Canvas(Size, Size);
        // The coin is painted once at full size and then scaled down for each place, taking its
        // shadow and sparkle along.
        var coin = Coin();
        foreach (var (x, y, size) in coins)
            canvas.Draw(coin, x, y, size, size);
        return canvas;
    }

    private static Canvas Cash()
    {
        var canvas = new Canvas(Size, Size);
        var tone = Palette.Mint;
        // Two notes, the second on top. The shadow is cast inside the loop, so the upper note also
        // shades the lower one. Note, frame and emblem turn by the same angle about the same
        // centre, which keeps them aligned.
        foreach (var (dx, dy, degrees) in new[] { (-2f, -6f, -16f), (2f, 6f, 4f) })
        {
            var centre = Middle + new Vec2(dx, dy);
            var note = new RoundedRectShape(12 + dx, 29 + dy, 72, 38, 6).Rotate(centre, degrees);
            Effects.DropShadow(canvas, note, 0.5f);
            Effects.Solid(canvas, note, tone);
            canvas.Fill(new RoundedRectShape(18 + dx, 35 + dy, 60, 26, 4).Rotate(centre, degrees).Outline(2f), tone.Light, 0.9f);
            var emblem = new PolygonShape(Outlines.Regular(centre, 10, 4), 1.5f).Rotate(centre, degrees);
            canvas.Fill(emblem.Grow(2f), tone.Deep);
            canvas.Fill(emblem, Effects.Diagonal(emblem.Bounds, Palette.Gold.Light, Palette.Gold.Dark));
        }

        return canvas;
    }

    private static Canvas Key()
    {
        var canvas = new Canvas(Size, Size);
        var pivot = Middle;
        var ring = new CircleShape(new Vec2(48, 26), 15).Outline(9f);
        // The key is modelled upright and turned as a whole at the end. The ring's stroke is 9 px
        // wide around radius 15, so at the bottom it covers y 36.5 to 45.5; the shaft starts at
        // 38, inside that stroke, and joins it without poking into the hole.
        var shaft = new RoundedRectShape(43.5f, 38, 9, 48, 4);
        var teeth = new RoundedRectShape(50, 66, 14, 8, 3).Or(new RoundedRectShape(50, 78, 18, 8, 3));
        var key = ring.Or(shaft, teeth).Rotate(pivot, 35);
        Effects.DropShadow(canvas, key, 0.6f);
        Effects.Solid(canvas, key, Palette.Gold);
        Effects.Specular(canvas, key, new Vec2(36, 22), 7, 4, -40);
        return canvas;
    }

    private static Canvas Hammer()
    {
        var canvas = new Canvas(Size, Size);
        var pivot = Middle;
        var handle = new RoundedRectShape(43, 34, 10, 56, 5).Rotate(pivot, 40);
        var head = new RoundedRectShape(20, 14, 56, 28, 9).Rotate(pivot, 40);
        // The stripe gets the same turn as the head and is then cut to it, so it cannot stick out
        // past the head's edge. The handle's top 8 px lie under the head, which is painted later.
        var band = new RoundedRectShape(42, 14, 12, 28, 2).Rotate(pivot, 40).And(head);
        Effects.DropShadow(canvas, handle.Or(head), 0.6f);
        Effects.Solid(canvas, handle, Palette.Peach);
        Effects.Solid(canvas, head, Palette.Lilac);
        canvas.Fill(band, Effects.Diagonal(band.Bounds, Palette.Pink.Base, Palette.Pink.Dark));
        Effects.Specular(canvas, head, new Vec2(30, 24), 12, 4, 40);
        return canvas;
    }

    private static Canvas Shuffle()
    {
        var canvas = new Canvas(Size, Size);
        // Both arrows sweep 130 degrees and start 180 degrees apart, which leaves equal gaps of 50
        // degrees, from 330 to 20 and from 150 to 200.
        Arrow(canvas, 200f, 330f, Palette.Teal);
        Arrow(canvas, 20f, 150f, Palette.Pink);
        return canvas;
    }

    /// <summary>A curved arrow along the circle round the middle, with its head at the end angle.</summary>
    private static void Arrow(Canvas canvas, float fromDegrees, float toDegrees, Tone tone)
    {
        const float radius = 28f;
        // The shaft stops 14 degrees before the end angle, so its blunt end stays hidden under the
        // head.
        var shaft = new PolylineShape(Outlines.Arc(Middle, radius, fromDegrees, toDegrees - 14f, 24), 11f);
        var end = toDegrees * MathF.PI / 180f;
        var tip = Vec2.Polar(Middle, radius, end);
        // Half a radian, about 29 degrees, back along the circle gives the middle of the head's
        // base. The head follows the chord from there to the tip, so it leans with the curve; it
        // reaches 6 px past the tip and is 26 px wide at the base.
        var back = Vec2.Polar(Middle, radius, end - 0.5f);
        var along = (tip - back).Normalised();
        var side = new Vec2(-along.Y, along.X);
        var head = new PolygonShape([tip + along * 6f, back + side * 13f, back - side * 13f], 2f);
        var arrow = shaft.Or(head);
        Effects.DropShadow(canvas, arrow, 0.5f);
        Effects.Solid(canvas, arrow, tone);
    }

    /// <summary>A round token with a cream face, the ground of the move and pre-level boosters.</summary>
    private static Canvas Token(Tone rim)
    {
        // Every call returns a new canvas, so callers may paint straight onto the result. The face
        // has radius 32 with a 1.5 px dark edge, leaving 6.5 px of the coloured rim visible.
        var canvas = new Canvas(Size, Size);
        var disc = new CircleShape(Middle, 40);
        Effects.DropShadow(canvas, disc, 0.6f);
        canvas.Fill(disc.Grow(3f), rim.Deep);
        canvas.Fill(disc, Effects.Diagonal(disc.Bounds, rim.Light, rim.Base, rim.Dark));
        var face = new CircleShape(Middle, 32);
        canvas.Fill(face.Grow(1.5f), rim.Dark, 0.8f);
        canvas.Fill(face, new RadialGradient(new Vec2(40, 38), 44, GradientStops.Even(Palette.Cream.Light, Palette.Cream.Base, Palette.Cream.Dark)));
        return canvas;
    }

    private static Canvas ExtraMoves()
    {
        var canvas = Token(Palette.Lilac);
        var plus = PolylineShape.Segment(new Vec2(20, 50), new Vec2(38, 50), 8f).Or(PolylineShape.Segment(new Vec2(29, 41), new Vec2(29, 59), 8f));
        // The digit is one stroke: the flag and stem end at (50, 44), and the arc starts at −128
        // degrees, near (51, 46), so the bowl continues the stem without a visible break.
        var five = new PolylineShape([new(70, 27), new(52, 27), new(50, 44), .. Outlines.Arc(new Vec2(59, 56), 13, -128, 150, 28)], 8f);
        // Joining the glyphs gives them a common shadow and border, and stretches one gradient
        // over both.
        var glyphs = plus.Or(five);
        canvas.Fill(glyphs.Grow(3.5f).Move(1, 2), Palette.Shade, 0.3f, feather: 3f);
        canvas.Fill(glyphs.Grow(3.5f), Palette.Pink.Deep);
        canvas.Fill(glyphs, LinearGradient.Vertical(24, 72, Palette.White, Palette.Pink.Light));
        return canvas;
    }

    private static Canvas Glove()
    {
        var canvas = new Canvas(Size, Size);
        var fingers = new UnionShape(
            PolylineShape.Segment(new Vec2(36, 50), new Vec2(35, 24), 12f),
            PolylineShape.Segment(new Vec2(48, 48), new Vec2(48, 17), 12f),
            PolylineShape.Segment(new Vec2(60, 48), new Vec2(61, 21), 12f),
            PolylineShape.Segment(new Vec2(70, 54), new Vec2(72, 32), 11f));
        var thumb = PolylineShape.Segment(new Vec2(34, 66), new Vec2(18, 50), 13f);
        var palm = new RoundedRectShape(29, 40, 48, 36, 16);
        var cuff = new RoundedRectShape(30, 72, 44, 16, 6);
        var hand = palm.Or(fingers, thumb);
        Effects.DropShadow(canvas, hand.Or(cuff), 0.6f);
        canvas.Fill(hand.Or(cuff).Grow(3f), Palette.Ink);
        canvas.Fill(hand, Effects.Diagonal(hand.Bounds, Palette.White, Palette.Grey.Light, Palette.Grey.Base));
        // The fingers are 12 px wide and stand about 12 px apart, so they merge into one white
        // shape; these thin lines near their borders separate them again. Cutting them to the hand
        // keeps grey off the background.
        foreach (var x in new[] { 42f, 54f, 66f })
        {
            canvas.Fill(PolylineShape.Segment(new Vec2(x, 30), new Vec2(x, 46), 1.6f).And(hand), Palette.Grey.Dark);
        }

        Effects.Specular(canvas, hand, new Vec2(40, 48), 8, 4, -30, 0.6f);
        canvas.Fill(cuff, Effects.Diagonal(cuff.Bounds, Palette.Pink.Light, Palette.Pink.Base, Palette.Pink.Dark));
        canvas.Fill(new RoundedRectShape(34, 75, 36, 4, 2), Palette.White, 0.6f);
        return canvas;
    }

    private static Canvas Boost(Canvas powerup, Tone rim)
    {
        var canvas = Token(rim);
        // The picture is scaled to 70 px whatever its own size. Its box is centred at (48, 46) and
        // is 6 px wider than the face, so a picture that fills its canvas can touch the rim.
        canvas.Draw(powerup, 13, 11, 70, 70);
        return canvas;
    }
}
