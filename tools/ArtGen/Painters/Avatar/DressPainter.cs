/*
 * Paints six dress styles, each in three colours, with one method per style. A method joins
 * bodice, skirt and straps into one silhouette where they should look like a single cloth, and
 * fills parts separately where an outline should divide them. Folds, belts and sparkles follow on
 * top, so their order matters. Fixed seeds keep the flowers and sparkles in the same places for
 * every colour of a style.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Dresses, worn instead of a top and bottom: sundress, gown, party, wrap, slip and ball gown.</summary>
public sealed class DressPainter : IPainterFamily
{
    private const string Slot = "Dress";

    public void Paint(SpriteSet set)
    {
        AddStyle(set, Slot, "sundress", c => Sundress(c.Tone), Colourway.Pink, Colourway.Gold, Colourway.Blue);
        AddStyle(set, Slot, "gown", c => Gown(c.Tone), Colourway.Red, Colourway.Lilac, Colourway.Teal);
        AddStyle(set, Slot, "party", c => Party(c.Tone), Colourway.Pink, Colourway.Gold, Colourway.Mint);
        AddStyle(set, Slot, "wrap", c => Wrap(c.Tone), Colourway.Mint, Colourway.Red, Colourway.Blue);
        AddStyle(set, Slot, "slip", c => Slip(c.Tone), Colourway.Lilac, Colourway.White, Colourway.Black);
        AddStyle(set, Slot, "ballgown", c => BallGown(c.Tone), Colourway.Blue, Colourway.Pink, Colourway.Gold);
    }

    /// <summary>
    /// Describes the left strap only and Pair mirrors it; half the width as corner radius gives
    /// round ends.
    /// </summary>
    private static IShape Straps(float width) => Pair(new RoundedRectShape(212, ShoulderY - 4, width, 44, width / 2));

    /// <summary>The fitted top of a dress from the given neckline height to the waist.</summary>
    private static IShape BodiceFrom(float top) => Torso.Grow(5f).And(Below(top)).And(Above(WaistY + 6));

    /// <summary>
    /// A trapezoid around Middle. The default topHalf makes it 112 wide at the top, and hem is a
    /// height, not a length.
    /// </summary>
    private static IShape Flare(float top, float hem, float halfWidth, float topHalf = 56f) =>
        new PolygonShape([new(Middle - topHalf, top), new(Middle + topHalf, top), new(Middle + halfWidth, hem), new(Middle - halfWidth, hem)], 10f);

    /// <summary>
    /// Covers the join: bodices end at WaistY + 6 and skirts mostly start at WaistY - 4, both
    /// inside the default belt from WaistY - 6 to WaistY + 10. It is grown 1 unit more than the
    /// bodice, so it sits just outside it.
    /// </summary>
    private static void Belt(Canvas canvas, Tone tone, float y = WaistY - 6)
    {
        var belt = Torso.Grow(6f).And(Below(y)).And(Above(y + 16));
        Fabric(canvas, belt, new Tone(tone.Base, tone.Dark, tone.Deep, tone.Deep));
    }

    private static Canvas Sundress(Tone tone)
    {
        var canvas = NewLayer();
        var skirt = Flare(WaistY - 4, 780, 128);
        var dress = BodiceFrom(388).Or(skirt, Straps(14));
        Fabric(canvas, dress, tone);
        Belt(canvas, Palette.Cream);
        var random = new SeededRandom(4242);
        for (var i = 0; i < 26; i++)
        {
            var at = new Vec2(random.Range(140, 372), random.Range(400, 770));
            // The flowers are scattered over a rectangle wider than the dress, so they are clipped
            // to it, 3 units inside the edge to leave the outline free.
            canvas.Fill(new PolygonShape(Outlines.Star(at, 8, 4, 5), 2f).And(dress.Grow(-3f)), Palette.White, 0.85f);
        }

        Fold(canvas, skirt, tone, new(224, 580), new(190, 760));
        Fold(canvas, skirt, tone, new(288, 580), new(322, 760));
        return canvas;
    }

    private static Canvas Gown(Tone tone)
    {
        var canvas = NewLayer();
        // Two domes cut flat at 390, exactly where the bodice begins, give the neckline its heart
        // shape.
        var sweetheart = Pair(new CircleShape(new Vec2(232, 384), 26)).And(Above(390));
        // The skirt narrows from 108 at the waist to 96 at 760, then flares to 228 at the hem.
        var skirt = new PolygonShape([new(202, WaistY - 4), new(310, WaistY - 4), new(304, 760), new(370, AnkleY + 24), new(142, AnkleY + 24), new(208, 760)], 14f);
        var dress = BodiceFrom(390).Or(skirt, sweetheart);
        Fabric(canvas, dress, tone);
        Fold(canvas, skirt, tone, new(232, 620), new(196, AnkleY + 10));
        Fold(canvas, skirt, tone, new(280, 620), new(316, AnkleY + 10));
        Sheen(canvas, dress, new Vec2(226, 560), 20, 120, 0.35f);
        var random = new SeededRandom(777);
        for (var i = 0; i < 8; i++)
        {
            Effects.Sparkle(canvas, new Vec2(random.Range(170, 342), random.Range(420, 940)), random.Range(5, 9), 0.8f);
        }

        return canvas;
    }

    private static Canvas Party(Tone tone)
    {
        var canvas = NewLayer();
        // Seven circles of radius 34 stand 32 apart, so they overlap without holes. Alternate ones
        // sit 10 lower for a ruffled edge, and the flare fills the space up to the waist.
        var tutu = new UnionShape(Enumerable.Range(0, 7).Select(i => (IShape)new CircleShape(new Vec2(160 + i * 32, 630 + (i % 2) * 10), 34))
            .Append(Flare(WaistY - 4, 640, 120)).ToArray());
        Fabric(canvas, tutu, new Tone(tone.Light, tone.Light.Mix(tone.Base, 0.5f), tone.Base, tone.Dark));
        canvas.Fill(tutu.Grow(-10f), tone.Base, 0.25f, feather: 10f);
        var bodice = BodiceFrom(384).Or(Straps(12));
        // A separate fill after the tutu, so the bodice keeps its own colour and lies over the
        // skirt's top.
        Fabric(canvas, bodice, tone);
        var bow = new PolygonShape([new(Middle, WaistY), new(224, 500), new(224, 540)], 5f).Or(new PolygonShape([new(Middle, WaistY), new(288, 500), new(288, 540)], 5f));
        Fabric(canvas, bow, Palette.Cream);
        // The knot hides the point where the two triangles of the bow touch.
        canvas.Fill(new CircleShape(new Vec2(Middle, WaistY), 9), Palette.Cream.Dark);
        return canvas;
    }

    private static Canvas Wrap(Tone tone)
    {
        var canvas = NewLayer();
        var vee = new PolygonShape([new(226, 336), new(286, 336), new(Middle, 440)]);
        var skirt = Flare(WaistY - 4, 820, 108);
        var sleeves = TopPainter.Sleeves(0.3f, 48f);
        // The neckline is cut again after the union, because sleeves or skirt could otherwise fill
        // part of it back in.
        var dress = TopPainter.Bodice(WaistY + 10, vee).Or(skirt, sleeves).Minus(vee);
        Fabric(canvas, dress, tone);
        // The line of the overlapping cloth ends at WaistY + 4, under the belt drawn next.
        canvas.Fill(new PolylineShape([new(226, 346), new(Middle + 6, 450), new(300, WaistY + 4)], 3f), tone.Deep, 0.7f);
        Belt(canvas, tone);
        // Starts inside the belt's height and is painted after it, so the tie seems to hang from
        // the belt.
        canvas.Fill(new PolylineShape([new(300, WaistY + 8), new(312, 600), new(306, 640)], 6f), tone.Dark);
        Fold(canvas, skirt, tone, new(240, 600), new(214, 800));
        Fold(canvas, skirt, tone, new(290, 620), new(312, 800));
        return canvas;
    }

    private static Canvas Slip(Tone tone)
    {
        var canvas = NewLayer();
        // Starting 40 above the waist and slightly wider than the default, the skirt overlaps the
        // bodice for 46 units and smooths the waist, as this dress has no belt.
        var skirt = Flare(WaistY - 40, 770, 96, 58);
        var dress = BodiceFrom(396).Or(skirt, Straps(8));
        Fabric(canvas, dress, tone);
        Sheen(canvas, dress, new Vec2(228, 520), 26, 140, 0.5f);
        canvas.Fill(new PolylineShape(Outlines.Arc(new Vec2(Middle, 340), 70, 40, 140, 24), 4f).And(dress), Palette.White, 0.5f);
        // Thirteen circles 16 across at steps of 15.3 just overlap, running from 92 left of the
        // middle to 91.6 right of it. Centred on the hem, they hang half below it.
        var lace = new UnionShape(Enumerable.Range(0, 13).Select(i => (IShape)new CircleShape(new Vec2(Middle - 92 + i * 15.3f, 770), 8)).ToArray());
        canvas.Fill(lace.Grow(2f), tone.Deep, 0.8f);
        canvas.Fill(lace, Palette.Cream.Light);
        return canvas;
    }

    private static Canvas BallGown(Tone tone)
    {
        var canvas = NewLayer();
        var skirt = new PolygonShape([new(206, WaistY - 4), new(306, WaistY - 4), new(420, AnkleY + 30), new(92, AnkleY + 30)], 30f);
        // Kept out of the dress silhouette and filled later, so it gets its own outline and covers
        // the bodice's top edge at 392.
        var offShoulder = new RoundedRectShape(168, 376, 176, 30, 14);
        var dress = BodiceFrom(392).Or(skirt);
        Fabric(canvas, dress, tone);
        for (var i = 0; i < 6; i++)
        {
            var x = 120 + i * 54f;
            // Each fold starts at 0.3 of its hem distance from the middle, so the lines spread out
            // from the waist like gathered cloth.
            Fold(canvas, skirt, tone, new(Middle + (x - Middle) * 0.3f, 580), new(x, AnkleY + 16));
        }

        Fabric(canvas, offShoulder, new Tone(tone.Light, tone.Light, tone.Base, tone.Dark));
        Belt(canvas, Palette.Gold);
        // The Atop mode keeps this highlight on pixels already painted. It comes after the belt,
        // so the belt can catch the light too.
        canvas.Fill(dress, new RadialGradient(new Vec2(200, 620), 300, GradientStops.Even(Palette.White.WithAlpha(0.25f), Palette.White.WithAlpha(0f))), mode: BlendMode.Atop);
        var random = new SeededRandom(999);
        for (var i = 0; i < 12; i++)
        {
            Effects.Sparkle(canvas, new Vec2(random.Range(130, 382), random.Range(600, 950)), random.Range(5, 10), 0.8f);
        }

        return canvas;
    }
}
