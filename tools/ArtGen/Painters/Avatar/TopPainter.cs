/*
 * Paints six tops in three colourways each, cut from Figure's torso and arms so that they fit the
 * body. Paint gives AddStyle one function per style, and each call returns a finished layer. A
 * style method first builds its body shape, mostly from Bodice or LongBodice with Sleeves, and
 * fills it with Fabric. Trims, folds and buttons follow, since they have to lie on top of the
 * cloth, and many are clipped to the body shape.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Tops: blouse, tee, tank, sweater, crop top and blazer, worn over the bottoms.</summary>
public sealed class TopPainter : IPainterFamily
{
    private const string Slot = "Top";

    public void Paint(SpriteSet set)
    {
        AddStyle(set, Slot, "blouse", c => Blouse(c.Tone), Colourway.Pink, Colourway.White, Colourway.Lilac);
        AddStyle(set, Slot, "tee", c => Tee(c.Tone), Colourway.White, Colourway.Blue, Colourway.Mint);
        AddStyle(set, Slot, "tank", c => Tank(c.Tone), Colourway.Gold, Colourway.Pink, Colourway.Teal);
        AddStyle(set, Slot, "sweater", c => Sweater(c.Tone), Colourway.Lilac, Colourway.Mint, Colourway.Peach);
        AddStyle(set, Slot, "crop", c => Crop(c.Tone), Colourway.Pink, Colourway.Blue, Colourway.Gold);
        AddStyle(set, Slot, "blazer", c => Blazer(c.Tone), Colourway.Red, Colourway.Black, Colourway.Blue);
    }

    /// <summary>The body of a top down to the given hem, a little looser than the torso, with a neck opening.</summary>
    public static IShape Bodice(float hem, IShape neckline) => Torso.Grow(6f).And(Above(hem)).Minus(neckline);

    /// <summary>A long top's body: the bodice carried over the hips to the hem, so the leotard below the waist stays covered.</summary>
    public static IShape LongBodice(float hem, IShape neckline) =>
        Torso.Or(new PolygonShape([new(190, HipY - 40), new(322, HipY - 40), new(332, hem), new(180, hem)], 12f)).Grow(6f).And(Above(hem)).Minus(neckline);

    /// <summary>
    /// The first argument is the position along the arm where the sleeve ends, 0.5 being the elbow
    /// and 1 the wrist. Limb draws one even width, not a taper: for the tee, 46 narrowing to 39.1
    /// at the wrist gives about 44.8 for the whole sleeve.
    /// </summary>
    public static IShape Sleeves(float to, float width) => Limb(true, 0f, to, width, width * 0.85f).Or(Limb(false, 0f, to, width, width * 0.85f));

    /// <summary>
    /// Reaches y = 366, 14 below the shoulder line; the tee and the sweater use it both to cut the
    /// opening and to draw the band around it.
    /// </summary>
    private static IShape CrewNeck => new EllipseShape(new Vec2(Middle, 346), 30, 20);

    private static Canvas Blouse(Tone tone)
    {
        var canvas = NewLayer();
        var puffs = Pair(new EllipseShape(ArmAt(0.12f) + new Vec2(-4, 0), 32, 40));
        var body = Bodice(575, new EllipseShape(new Vec2(Middle, 344), 26, 26));
        Fabric(canvas, body, tone);
        // Filled after the body so that the puffs overlap its shoulders. The pair is one shape, so
        // a single gradient spans both sleeves.
        Fabric(canvas, puffs, tone);
        Fold(canvas, body, tone, new(230, 450), new(224, 560));
        Fold(canvas, body, tone, new(284, 450), new(290, 560));
        var collar = Pair(new PolygonShape([new(Middle - 2, 364), new(226, 348), new(212, 384)], 5f));
        Fabric(canvas, collar, Palette.Cream);
        // Four buttons, at y = 400, 440, 480 and 520; the next step, 560, is past the limit.
        for (var y = 400; y <= 540; y += 40)
        {
            canvas.Fill(new CircleShape(new Vec2(Middle, y), 5), tone.Deep);
            canvas.Fill(new CircleShape(new Vec2(Middle - 1, y - 1), 2.5f), Palette.White, 0.8f);
        }

        return canvas;
    }

    private static Canvas Tee(Tone tone)
    {
        var canvas = NewLayer();
        // Joining the sleeves could fill part of the opening again, so the neck is cut once more
        // from the union; wider sleeves then can't close it.
        var body = Bodice(592, CrewNeck).Or(Sleeves(0.34f, 46f)).Minus(CrewNeck);
        Fabric(canvas, body, tone);
        // Clipping to the slightly grown body keeps the band where there is cloth beside it,
        // instead of running as a full ring across the neck.
        canvas.Fill(CrewNeck.Outline(6f).And(body.Grow(3f)), tone.Dark);
        var heart = new PolygonShape(Outlines.Heart(new Vec2(Middle, 450), 58), 2f);
        canvas.Fill(heart.Grow(3f), Palette.White, 0.9f);
        // The cream tee gets the base pink, and all other tones get the light one.
        canvas.Fill(heart, tone == Palette.Cream ? Palette.Pink.Base : Palette.Pink.Light);
        Fold(canvas, body, tone, new(222, 520), new(238, 580));
        return canvas;
    }

    private static Canvas Tank(Tone tone)
    {
        var canvas = NewLayer();
        var neckline = new EllipseShape(new Vec2(Middle, 356), 48, 40);
        // The straps are added after the neckline is cut, because the opening starts at x = 208
        // and would remove them. They run from y = 350 to 390 and so overlap the body, which
        // starts at 382, by 8.
        var body = Torso.Grow(5f).And(Above(586)).And(Below(382)).Minus(neckline)
            .Or(Pair(new RoundedRectShape(208, ShoulderY - 2, 14, 40, 7)));
        Fabric(canvas, body, tone);
        canvas.Fill(new RoundedRectShape(180, 560, 152, 8, 4).And(body), tone.Dark, 0.7f);
        Sheen(canvas, body, new Vec2(230, 430), 30, 40);
        return canvas;
    }

    private static Canvas Sweater(Tone tone)
    {
        var canvas = NewLayer();
        const float hem = 686;
        var body = LongBodice(hem, CrewNeck).Or(Sleeves(0.96f, 50f)).Minus(CrewNeck);
        Fabric(canvas, body, tone);
        // The hem band and both cuffs form one shape; the cuffs sit at 0.93 along the arm, just
        // short of the sleeve's end at 0.96.
        var rib = new RoundedRectShape(176, hem - 24, 160, 22, 8).Or(Pair(new EllipseShape(ArmAt(0.93f), 22, 14)));
        Fabric(canvas, rib, tone);
        // Thirteen ribs, from x = 184 to 328, each from y = 666 to 680, which keeps them inside
        // the band at 662 to 684.
        for (var x = 184; x <= 328; x += 12)
        {
            canvas.Fill(PolylineShape.Segment(new Vec2(x, hem - 20), new Vec2(x, hem - 6), 2f), tone.Dark, 0.6f);
        }

        canvas.Fill(CrewNeck.Outline(9f).And(body.Grow(4f)), tone.Dark);
        Fold(canvas, body, tone, ArmAt(0.45f) + new Vec2(-8, 0), ArmAt(0.55f) + new Vec2(8, 6));
        // The elbow crease of the other arm, mirrored by hand as Width - x with the sign of the x
        // offset turned: 154.4 becomes 357.6. Change both folds together.
        Fold(canvas, body, tone, new Vec2(Width - ArmAt(0.45f).X + 8, ArmAt(0.45f).Y), new Vec2(Width - ArmAt(0.55f).X - 8, ArmAt(0.55f).Y + 6));
        return canvas;
    }

    private static Canvas Crop(Tone tone)
    {
        var canvas = NewLayer();
        var neckline = new EllipseShape(new Vec2(Middle, 340), 56, 28);
        var body = Bodice(470, neckline).Or(Sleeves(0.26f, 48f)).Minus(neckline);
        Fabric(canvas, body, tone);
        canvas.Fill(new RoundedRectShape(180, 456, 152, 14, 7).And(body.Grow(2f)), tone.Dark, 0.8f);
        // Two triangles meet at y = 372, 4 below the lowest point of the neckline, so the bow sits
        // on cloth.
        var bow = new PolygonShape([new(Middle, 372), new(232, 360), new(232, 386)], 4f).Or(new PolygonShape([new(Middle, 372), new(280, 360), new(280, 386)], 4f));
        Fabric(canvas, bow, Palette.Cream);
        return canvas;
    }

    private static Canvas Blazer(Tone tone)
    {
        var canvas = NewLayer();
        var vee = new PolygonShape([new(222, 340), new(290, 340), new(Middle, 470)]);
        const float hem = 704;
        var body = LongBodice(hem, vee).Or(Sleeves(0.95f, 52f));
        // The shirt seen in the opening. Growing the vee by 2 tucks its edges under the blazer,
        // which is filled next, so no gap shows between them.
        var inner = Torso.And(vee.Grow(2f)).And(Above(470));
        Fabric(canvas, inner, Palette.Cream);
        Fabric(canvas, body, tone);
        var lapels = Pair(new PolygonShape([new(222, 346), new(Middle - 2, 470), new(238, 470), new(206, 400)], 4f));
        Fabric(canvas, lapels, new Tone(tone.Base, tone.Dark, tone.Deep, tone.Deep));
        // The buttons sit 12 to the right of the closing line at x = 256, which starts at the
        // vee's tip, y = 470, and runs down to the hem.
        foreach (var y in new[] { 500f, 550f })
        {
            canvas.Fill(new CircleShape(new Vec2(Middle + 12, y), 6), Palette.Gold.Dark);
            canvas.Fill(new CircleShape(new Vec2(Middle + 11, y - 1), 3), Palette.Gold.Light);
        }

        canvas.Fill(PolylineShape.Segment(new Vec2(Middle, 470), new Vec2(Middle, hem), 2.5f), tone.Deep, 0.8f);
        canvas.Fill(Pair(new RoundedRectShape(200, 560, 36, 5, 2)), tone.Deep, 0.7f);
        return canvas;
    }
}
