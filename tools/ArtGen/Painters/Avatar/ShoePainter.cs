/*
 * Paints six shoe styles in three colourways each, placed around the foot and leg of Figure. Paint
 * hands AddStyle a function per style, which is run once for each colour and returns a new layer.
 * Every style method passes its drawing steps to Shoe, which runs them for the left foot and then
 * the right on one canvas. The steps use left-foot coordinates and mirror the finished shapes, and
 * parts drawn later cover earlier ones.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Shoes: sneakers, heels, knee boots, ballet flats, sandals and ankle boots; each drawn once and mirrored.</summary>
public sealed class ShoePainter : IPainterFamily
{
    private const string Slot = "Shoes";
    /// <summary>
    /// Lies 2 below the centre of Figure.Foot, which spans x 207 to 245 and y 950 to 978; soles and
    /// uppers are offsets from here, so moving it shifts them off the foot.
    /// </summary>
    private static readonly Vec2 Toe = new(226, 966);

    public void Paint(SpriteSet set)
    {
        AddStyle(set, Slot, "sneakers", c => Sneakers(c.Tone), Colourway.White, Colourway.Pink, Colourway.Blue);
        AddStyle(set, Slot, "heels", c => Heels(c.Tone), Colourway.Red, Colourway.Black, Colourway.Gold);
        // The second argument is the height of the shaft's top: y = 778, just above the knee,
        // here, and y = 898 for the ankle boots, which share the method.
        AddStyle(set, Slot, "boots", c => Boots(c.Tone, KneeY - 12), Colourway.Brown, Colourway.Black, Colourway.Pink);
        AddStyle(set, Slot, "flats", c => Flats(c.Tone), Colourway.Pink, Colourway.Lilac, Colourway.White);
        AddStyle(set, Slot, "sandals", c => Sandals(c.Tone), Colourway.Gold, Colourway.Teal, Colourway.White);
        AddStyle(set, Slot, "ankleboots", c => Boots(c.Tone, AnkleY - 50), Colourway.Black, Colourway.Brown, Colourway.Red);
    }

    private static Canvas Shoe(Action<Canvas, bool> paintOne)
    {
        var canvas = NewLayer();
        paintOne(canvas, true);
        paintOne(canvas, false);
        return canvas;
    }

    private static Canvas Sneakers(Tone tone) => Shoe((canvas, left) =>
    {
        var sole = Mirror(new EllipseShape(Toe + new Vec2(0, 8), 27, 13), left);
        // The upper ends at y = 982 and the sole at 987, so drawing the sole first leaves a strip
        // of 5 showing beneath.
        var upper = Mirror(new EllipseShape(Toe + new Vec2(0, -4), 24, 20).Or(new RoundedRectShape(Toe.X - 18, AnkleY - 22, 36, 30, 12)), left);
        Fabric(canvas, sole, Palette.Cream);
        Fabric(canvas, upper, tone);
        for (var i = 0; i < 3; i++)
        {
            canvas.Fill(Mirror(PolylineShape.Segment(new Vec2(Toe.X - 10, AnkleY - 12 + i * 8), new Vec2(Toe.X + 10, AnkleY - 12 + i * 8), 3f), left), Palette.White);
        }

        canvas.Fill(Mirror(new EllipseShape(Toe + new Vec2(0, 6), 25, 4), left), Palette.Pink.Base, 0.8f);
    });

    private static Canvas Heels(Tone tone) => Shoe((canvas, left) =>
    {
        // Drawn before the vamp, which hides its upper part: the heel runs from y = 970 to 992 and
        // the vamp ends at 986, so 6 units stick out.
        var heel = Mirror(new RoundedRectShape(Toe.X - 4, Toe.Y + 4, 8, 22, 3), left);
        Fabric(canvas, heel, new Tone(tone.Base, tone.Dark, tone.Deep, tone.Deep), 2f);
        // Cutting at y = 960 leaves the top of the foot, from 950, uncovered.
        var vamp = Mirror(new EllipseShape(Toe + new Vec2(0, 4), 22, 16).And(Below(Toe.Y - 6)), left);
        Fabric(canvas, vamp, tone);
        var strap = Mirror(PolylineShape.Segment(new Vec2(Toe.X - 14, AnkleY), new Vec2(Toe.X + 14, AnkleY), 5f), left);
        Fabric(canvas, strap, tone, 1.5f);
        // At x = 238 the buckle is on the side facing the other foot, and mirroring to 274 keeps
        // it there.
        canvas.Fill(Mirror(new CircleShape(new Vec2(Toe.X + 12, AnkleY), 3f), left), Palette.Gold.Light);
        canvas.Fill(Mirror(new EllipseShape(new Vec2(Toe.X - 6, Toe.Y + 2), 8, 3), left), Palette.White, 0.6f, feather: 3f);
    });

    private static Canvas Boots(Tone tone, float top) => Shoe((canvas, left) =>
    {
        // Leg(true) is used for both feet because the whole boot is mirrored afterwards; Leg(left)
        // would be flipped twice and land back on the left. The shaft ends at y = 952 and the foot
        // ellipse starts at 949, so they join.
        var shaft = Leg(true).Grow(5f).And(Below(top)).And(Above(AnkleY + 4));
        var boot = Mirror(shaft.Or(new EllipseShape(Toe + new Vec2(0, 2), 26, 19)), left);
        Fabric(canvas, boot, tone);
        // Grown by 7 against the shaft's 5, so the cuff stands out 2 on each side; it is 18 tall
        // and starts 2 above the shaft.
        var cuff = Mirror(Leg(true).Grow(7f).And(Below(top - 2)).And(Above(top + 16)), left);
        Fabric(canvas, cuff, new Tone(tone.Base, tone.Dark, tone.Deep, tone.Deep));
        canvas.Fill(Mirror(new EllipseShape(Toe + new Vec2(0, 14), 26, 6), left), tone.Deep);
        Sheen(canvas, boot, new Vec2(218, (top + AnkleY) / 2), 8, (AnkleY - top) / 2.6f, 0.5f);
    });

    private static Canvas Flats(Tone tone) => Shoe((canvas, left) =>
    {
        var flat = Mirror(new EllipseShape(Toe + new Vec2(0, 2), 24, 17), left);
        Fabric(canvas, flat, tone);
        // The loops end at x = 225 and start again at 227; the knot of radius 3.5 drawn afterwards
        // bridges that gap.
        var bow = Mirror(new EllipseShape(Toe + new Vec2(-8, -6), 7, 5).Or(new EllipseShape(Toe + new Vec2(8, -6), 7, 5)), left);
        Fabric(canvas, bow, Palette.Cream, 1.5f);
        canvas.Fill(Mirror(new CircleShape(Toe + new Vec2(0, -6), 3.5f), left), tone.Dark);
    });

    private static Canvas Sandals(Tone tone) => Shoe((canvas, left) =>
    {
        var sole = Mirror(new EllipseShape(Toe + new Vec2(0, 10), 24, 10), left);
        Fabric(canvas, sole, Palette.Wood);
        // Two cross straps at y = 962 and 940 are joined by an upright one. As a single shape they
        // get one outline, without lines where they cross, and the stud then sits on the lower
        // crossing.
        var straps = Mirror(PolylineShape.Segment(new Vec2(Toe.X - 20, Toe.Y - 4), new Vec2(Toe.X + 20, Toe.Y - 4), 7f)
            .Or(PolylineShape.Segment(new Vec2(Toe.X - 18, AnkleY - 8), new Vec2(Toe.X + 18, AnkleY - 8), 6f),
                PolylineShape.Segment(new Vec2(Toe.X, AnkleY - 8), new Vec2(Toe.X, Toe.Y - 4), 6f)), left);
        Fabric(canvas, straps, tone, 2f);
        canvas.Fill(Mirror(new CircleShape(new Vec2(Toe.X, Toe.Y - 4), 5), left), Palette.Gold.Light);
    });
}
