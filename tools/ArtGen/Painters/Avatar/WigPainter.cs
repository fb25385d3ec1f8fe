/*
 * Draws hair as finished canvases, one per style and tone. Paint runs the wig styles through a
 * table of delegates and hands each result to AddPiece, while BodyOnlyStyles returns two further
 * canvases straight to its caller. A style method typically joins simple shapes into a silhouette,
 * cuts the face out with Opening, then passes the shape to Hair for colour and to Strands for
 * lines. No state survives between calls, but order matters within a style: later fills cover
 * earlier ones, and a shape joined after the cut may hang over the face.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Hair styles, worn on top of every other layer: the face shows through an opening, strands fall in front of the shoulders.</summary>
public sealed class WigPainter : IPainterFamily
{
    private const string Slot = "Wig";
    /// <summary>
    /// Blonde serves twice: it is one of the two colours shared by the six wig styles, and its tone
    /// also paints the body-only styles, so a change here alters both.
    /// </summary>
    private static readonly Colourway Blonde = new("blonde", Palette.HairBlonde);
    private static readonly Colourway Brown = new("brown", Palette.HairBrown);
    private static readonly Colourway Black = new("black", Palette.HairBlack);
    private static readonly Colourway Auburn = new("auburn", Palette.HairAuburn);

    /// <summary>Styles the avatar's own hair has that no wig sells: a close-cropped afro and a mullet, painted blonde like the base hair.</summary>
    public static IReadOnlyList<(string Style, Canvas Layer)> BodyOnlyStyles() =>
        [("afro_buzz", AfroBuzz(Blonde.Tone)), ("mullet", Mullet(Blonde.Tone))];

    /// <summary>
    /// Adds 18 pieces: six styles, each in brown, blonde and a third colour of its own. One loop
    /// can call the six methods because they share the signature Tone to Canvas.
    /// </summary>
    public void Paint(SpriteSet set)
    {
        (string Style, Func<Tone, Canvas> Paint, Colourway Third)[] styles =
        [
            ("bob", Bob, Black), ("long", Long, Colourway.Pink), ("ponytail", Ponytail, Auburn),
            ("curly", Curly, Black), ("bun", Bun, Colourway.Pink), ("pixie", Pixie, Auburn),
        ];
        foreach (var (style, paint, third) in styles)
        {
            foreach (var colour in new[] { Brown, Blonde, third })
            {
                // The style is drawn afresh for each colour, since its outline, gradient and shine
                // take different shades of the tone and could not come from one tinted picture.
                AddPiece(set, Slot, style, colour, paint(colour.Tone));
            }
        }
    }

    /// <summary>The face and neck left clear, below a hairline at the given height.</summary>
    private static IShape Opening(float hairline) =>
        new EllipseShape(new Vec2(Middle, 236), 70, 78).And(Below(hairline)).Or(new RoundedRectShape(198, 250, 116, Height, 30));

    /// <summary>
    /// The full skull cap behind bob, long and curly. Its radii exceed those of the face ellipse in
    /// Opening (92 by 98 against 70 by 78), which leaves a rim of hair once the face is cut out.
    /// </summary>
    private static IShape Crown => new EllipseShape(new Vec2(Middle, 192), 92, 98);

    /// <summary>Bangs swept from the parting to one side.</summary>
    private static IShape Fringe(float depth) => new PolygonShape([
        new(190, 150), new(Middle + 20, 120), new(330, 160), new(330, 176), new(296, 164 + depth * 0.3f), new(Middle, 160 + depth), new(204, 164 + depth * 0.7f), new(188, 200)], 14f);

    /// <summary>
    /// Paints from back to front: a dark copy grown by 2.5 that remains visible as an outline, the
    /// body gradient, a soft inner shadow, then the shine. Calling it again on the same canvas lays
    /// a new lock, outline included, over the previous one.
    /// </summary>
    private static void Hair(Canvas canvas, IShape hair, Tone tone)
    {
        var box = hair.Bounds;
        canvas.Fill(hair.Grow(2.5f), tone.Deep);
        // The gradient spans the shape's own bounds, so a small bun and locks reaching past y 500
        // both run the whole course from light to dark.
        canvas.Fill(hair, new LinearGradient(new Vec2(0, box.MinY), new Vec2(0, box.MaxY), GradientStops.Even(tone.Light.Mix(tone.Base, 0.5f), tone.Base, tone.Dark)));
        canvas.Fill(hair.Crescent(-5f, -4f), tone.Deep, 0.4f, feather: 4f);
        // Outlines.Arc is given degrees, whereas the Vec2.Polar calls further down are given
        // radians. Intersecting with the shrunken hair keeps the shine off the outline and out of
        // the face opening.
        var shine = new PolylineShape(Outlines.Arc(new Vec2(Middle, 214), 84, 208, 262, 24), 14f);
        canvas.Fill(shine.And(hair.Grow(-4f)), tone.Light, 0.7f, feather: 5f);
    }

    /// <summary>
    /// Lines are clipped to the hair shrunk by 3, so end points may overshoot the silhouette
    /// without marking the skin. Pass the same shape that Hair painted, and call this after Hair or
    /// the fill will cover the lines.
    /// </summary>
    private static void Strands(Canvas canvas, IShape hair, Tone tone, params (Vec2 From, Vec2 To)[] strands)
    {
        foreach (var (from, to) in strands)
        {
            canvas.Fill(PolylineShape.Segment(from, to, 2.5f).And(hair.Grow(-3f)), tone.Deep, 0.45f, feather: 1.5f);
        }
    }

    private static Canvas Bob(Tone tone)
    {
        var canvas = NewLayer();
        // The fringe joins after the cut, because Opening would otherwise remove it. With the
        // hairline at 176, Fringe(28) dips to 160 + 28 = 188 in the middle and so hangs 12 units
        // over the forehead.
        var hair = Crown.Or(new RoundedRectShape(156, 180, 200, 146, 44)).Minus(Opening(176)).Or(Fringe(28));
        Hair(canvas, hair, tone);
        Strands(canvas, hair, tone, (new(180, 220), new(176, 310)), (new(332, 220), new(336, 310)), (new(Middle + 20, 124), new(232, 184)));
        return canvas;
    }

    private static Canvas Long(Tone tone)
    {
        var canvas = NewLayer();
        // One lock is outlined and Pair supplies the other side. Strands does no mirroring, so its
        // lines below are listed for both sides, with x values that add up to 512 (170 and 342).
        var sides = Pair(new PolygonShape([new(162, 200), new(204, 220), new(210, 400), new(200, 530), new(150, 520), new(158, 380)], 22f));
        var hair = Crown.Or(sides).Minus(Opening(160)).Or(Fringe(14));
        Hair(canvas, hair, tone);
        Strands(canvas, hair, tone, (new(170, 260), new(172, 500)), (new(190, 300), new(184, 510)), (new(342, 260), new(340, 500)), (new(322, 300), new(328, 510)));
        return canvas;
    }

    private static Canvas Ponytail(Tone tone)
    {
        var canvas = NewLayer();
        // The tail is painted before the cap so that the cap hides its root near (322, 150); the
        // scrunchie comes last and covers the join.
        var tail = new PolygonShape(Outlines.Drop(new Vec2(364, 330), 40, new Vec2(322, 150)), 6f);
        var hair = new EllipseShape(new Vec2(Middle, 196), 86, 92).Minus(Opening(150)).Or(Fringe(4));
        Hair(canvas, tail, tone);
        Strands(canvas, tail, tone, (new(340, 190), new(360, 360)), (new(354, 220), new(378, 340)));
        Hair(canvas, hair, tone);
        var scrunchie = new EllipseShape(new Vec2(330, 150), 18, 14).Rotate(new Vec2(330, 150), 30);
        Fabric(canvas, scrunchie, Palette.Pink);
        return canvas;
    }

    private static Canvas Curly(Tone tone)
    {
        var canvas = NewLayer();
        var curls = new List<IShape> { Crown.Grow(6f) };
        for (var i = 0; i < 16; i++)
        {
            // Sixteen curls run from 171 to 369 degrees, over the top and slightly past level on
            // both sides. Centres lie about 23 units apart, well under the 60 at which circles of
            // radius 30 would separate.
            var angle = MathF.PI * (0.95f + 1.1f * i / 15f);
            curls.Add(new CircleShape(Vec2.Polar(new Vec2(Middle, 210), 100, angle), 30));
        }

        foreach (var y in new[] { 290f, 340f, 386f })
        {
            curls.Add(Pair(new CircleShape(new Vec2(170 + (y - 290) * 0.05f, y), 30)));
        }

        var hair = new UnionShape(curls.ToArray()).Minus(Opening(168)).Or(Fringe(20));
        Hair(canvas, hair, tone);
        for (var i = 0; i < 14; i++)
        {
            var at = Vec2.Polar(new Vec2(Middle, 210), 96, MathF.PI * (1f + i / 13f));
            canvas.Fill(new PolylineShape(Outlines.Arc(at, 12, 200, 330, 10), 3f).And(hair.Grow(-2f)), tone.Light, 0.6f);
        }

        return canvas;
    }

    /// <summary>Tight curls hugging the skull, the ears left bare; no fringe.</summary>
    private static Canvas AfroBuzz(Tone tone)
    {
        var canvas = NewLayer();
        var centre = new Vec2(Middle, 192);
        var curls = new List<IShape> { new EllipseShape(centre, 82, 88) };
        for (var i = 0; i < 22; i++)
        {
            // The 22 small curls roughen the rim of the cap. At radius 80 their centres are about
            // 14 units apart, so circles of radius 11 overlap without gaps.
            curls.Add(new CircleShape(Vec2.Polar(centre, 80, MathF.PI * (0.92f + 1.16f * i / 21f)), 11));
        }

        // Order matters: the cap is cut level at 216 first, then the round sideburns join and keep
        // their lower halves, and the face is cut last.
        var hair = new UnionShape(curls.ToArray()).Minus(Below(216)).Or(Pair(new CircleShape(new Vec2(178, 216), 12))).Minus(Opening(150));
        Hair(canvas, hair, tone);
        for (var ring = 0; ring < 3; ring++)
        {
            for (var i = 0; i < 9 - ring * 2; i++)
            {
                // Rings hold 9, 7 and 5 curls at radii 70, 48 and 26. The divisor is one less than
                // the count, so each ring's last curl lands exactly at 1.9 pi; change both
                // together.
                var at = Vec2.Polar(centre, 70 - ring * 22, MathF.PI * (1.1f + 0.8f * i / (8 - ring * 2)));
                canvas.Fill(new PolylineShape(Outlines.Arc(at, 7, 200, 340, 8), 2.5f).And(hair.Grow(-2f)), tone.Deep, 0.45f);
            }
        }

        return canvas;
    }

    /// <summary>Short and spiky on top, long at the back: the back hair falls behind the neck to the shoulders.</summary>
    private static Canvas Mullet(Tone tone)
    {
        var canvas = NewLayer();
        // Subtracting the head is what makes this hair look as if it falls behind, since the
        // canvas itself has no depth. The top is painted afterwards and covers the upper seam.
        var back = new RoundedRectShape(168, 200, 176, 150, 34).Minus(Opening(150)).Minus(Figure.Head);
        Hair(canvas, back, tone);
        Strands(canvas, back, tone, (new(180, 260), new(184, 340)), (new(332, 260), new(328, 340)));
        var top = new EllipseShape(new Vec2(Middle, 190), 86, 88).Minus(Opening(160))
            .Or(new PolygonShape([new(184, 150), new(220, 104), new(Middle, 122), new(292, 102), new(330, 150), new(300, 170), new(Middle, 160), new(212, 172)], 10f));
        Hair(canvas, top, tone);
        Strands(canvas, top, tone, (new(220, 112), new(232, 160)), (new(292, 110), new(280, 160)), (new(Middle, 124), new(Middle, 158)));
        return canvas;
    }

    private static Canvas Bun(Tone tone)
    {
        var canvas = NewLayer();
        // The bun spans y 42 to 126 and the cap begins at 104, so the cap, painted later, hides
        // the lowest part; the gold band then covers the join.
        var bun = new CircleShape(new Vec2(Middle, 84), 42);
        var hair = new EllipseShape(new Vec2(Middle, 196), 86, 92).Minus(Opening(146)).Or(Fringe(0));
        Hair(canvas, bun, tone);
        canvas.Fill(new PolylineShape(Outlines.Arc(new Vec2(Middle, 84), 26, 180, 360, 20), 3f), tone.Deep, 0.4f);
        Hair(canvas, hair, tone);
        var band = new EllipseShape(new Vec2(Middle, 116), 26, 8);
        Fabric(canvas, band, Palette.Gold, 2f);
        Strands(canvas, hair, tone, (new(216, 124), new(196, 180)), (new(296, 124), new(316, 180)));
        return canvas;
    }

    private static Canvas Pixie(Tone tone)
    {
        var canvas = NewLayer();
        // The tufts join before the cut and are trimmed by the face opening, while the jagged
        // fringe joins after it and stays whole over the forehead.
        var tufts = Pair(new PolygonShape([new(170, 180), new(196, 190), new(190, 262), new(176, 252)], 8f));
        var hair = new EllipseShape(new Vec2(Middle, 190), 88, 90).Or(tufts).Minus(Opening(168))
            .Or(new PolygonShape([new(186, 160), new(Middle, 112), new(334, 150), new(310, 180), new(246, 170), new(214, 206)], 12f));
        Hair(canvas, hair, tone);
        Strands(canvas, hair, tone, (new(Middle, 120), new(220, 196)), (new(290, 130), new(250, 172)), (new(316, 150), new(290, 176)));
        return canvas;
    }
}
