/*
 * Paints six lip styles in three colours, each as its own layer placed around Mouth. The public
 * Paint pairs every style name with a drawing method, calls it on a fresh canvas and files the
 * result with AddPiece. Pout, Gloss and Bold share the private Paint overload, which shapes the
 * lips through Lips, while Smile, Heart and Grin draw their own forms.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Lips: smile, pout, heart, grin, gloss and bold, each in pink, red and coral.</summary>
public sealed class LipsPainter : IPainterFamily
{
    private const string Slot = "Lips";

    public void Paint(SpriteSet set)
    {
        (string Style, Action<Canvas, Tone> Paint)[] styles = [("smile", Smile), ("pout", Pout), ("heart", Heart), ("grin", Grin), ("gloss", Gloss), ("bold", Bold)];
        foreach (var (style, paint) in styles)
        {
            foreach (var colour in new[] { Colourway.Pink, Colourway.Red, new Colourway("coral", Palette.Clay) })
            {
                var canvas = NewLayer();
                paint(canvas, colour.Tone);
                AddPiece(set, Slot, style, colour, canvas);
            }
        }
    }

    /// <summary>Full lips: an upper lip with a cupid's bow over a rounder lower lip.</summary>
    private static (IShape Upper, IShape Lower) Lips(float width, float height)
    {
        // The width is half the mouth's span: 15 and 8 give corners at x = 241 and 271, and peaks
        // at y = 260 with the dip between them at 263.6.
        var m = Mouth;
        var upper = new PolygonShape([m + new Vec2(-width, 2), m + new Vec2(-width * 0.4f, -height), m + new Vec2(0, -height * 0.55f),
            m + new Vec2(width * 0.4f, -height), m + new Vec2(width, 2)], 3f);
        // The cut lies one unit above the base of the upper lip, so the halves overlap without a
        // gap. Uncut, the ellipse for 15 and 8 would rise to y = 262.6, into the cupid's bow.
        var lower = new EllipseShape(m + new Vec2(0, 3), width * 0.8f, height * 1.05f).And(Below(m.Y + 1));
        return (upper, lower);
    }

    private static void Paint(Canvas canvas, Tone tone, float width, float height, float gloss)
    {
        var (upper, lower) = Lips(width, height);
        // Filling both lips as one shape gives a single outline with no seam between them. Fabric
        // takes its outline from Deep, which is swapped for Dark here, so the parting line below
        // can use the real Deep.
        Fabric(canvas, upper.Or(lower), tone with { Deep = tone.Dark }, 1.5f);
        canvas.Fill(PolylineShape.Segment(Mouth + new Vec2(-width + 2, 2), Mouth + new Vec2(width - 2, 2), 2.5f), tone.Deep);
        canvas.Fill(new EllipseShape(Mouth + new Vec2(-width * 0.2f, height * 0.5f), width * 0.3f, height * 0.25f), Palette.White, gloss, feather: 3f);
    }

    private static void Smile(Canvas canvas, Tone tone)
    {
        var smile = new PolylineShape(Outlines.Arc(Mouth + new Vec2(0, -16), 22, 30, 150, 20), 7f);
        // The grown stroke goes first, leaving a rim of 1.5 around the narrower one.
        canvas.Fill(smile.Grow(1.5f), tone.Deep);
        canvas.Fill(smile, tone.Base);
    }

    private static void Pout(Canvas canvas, Tone tone) => Paint(canvas, tone, 15, 8, 0.5f);

    private static void Heart(Canvas canvas, Tone tone)
    {
        var heart = new PolygonShape(Outlines.Heart(Mouth + new Vec2(0, 2), 30), 1.5f);
        Fabric(canvas, heart, tone, 2f);
        canvas.Fill(PolylineShape.Segment(Mouth + new Vec2(-11, 0), Mouth + new Vec2(11, 0), 2f), tone.Deep);
    }

    private static void Grin(Canvas canvas, Tone tone)
    {
        var mouth = new EllipseShape(Mouth + new Vec2(0, 2), 22, 14).And(Below(Mouth.Y - 4));
        Fabric(canvas, mouth, tone, 2f);
        // The opening starts at y = 267, as do the teeth, which end at 273; the tongue starts at
        // 275, so a dark strip stays between them. Teeth and tongue aren't clipped, so they must
        // be moved along with the opening.
        canvas.Fill(new EllipseShape(Mouth + new Vec2(0, 4), 16, 8).And(Below(Mouth.Y - 1)), Palette.Ink);
        canvas.Fill(new RoundedRectShape(Mouth.X - 14, Mouth.Y - 1, 28, 6, 2), Palette.White);
        canvas.Fill(new EllipseShape(Mouth + new Vec2(0, 10), 8, 3), Palette.Pink.Base);
    }

    private static void Gloss(Canvas canvas, Tone tone)
    {
        Paint(canvas, tone, 16, 8.5f, 0.85f);
        canvas.Fill(new CircleShape(Mouth + new Vec2(8, 6), 2.5f), Palette.White, 0.9f);
    }

    /// <summary>
    /// Each tone moves one step darker and Deep repeats, having no step after it. Dark and Deep are
    /// then equal, so the outline swap in Paint changes nothing here.
    /// </summary>
    private static void Bold(Canvas canvas, Tone tone) => Paint(canvas, new Tone(tone.Base, tone.Dark, tone.Deep, tone.Deep), 18, 9, 0.2f);
}
