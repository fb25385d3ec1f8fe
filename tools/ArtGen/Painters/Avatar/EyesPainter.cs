/*
 * Paints the avatar's eye layers: six styles in three iris colours through Paint, plus an untinted
 * pair of layers through Tintable. Both work from the same three steps, Back for brow and white,
 * Iris for iris, pupil and glints, and Front for lid and lashes. The steps rebuild the white from
 * the same LeftEye, width and height, so the three sizes must agree for the parts to fit. Geometry
 * is worked out for the left eye, and Mirror flips the finished shape for the right one.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Eyes with brows: round, almond, sparkle, sleepy, cat-eye and doll; the colourway is the iris.</summary>
public sealed class EyesPainter : IPainterFamily
{
    private const string Slot = "Eyes";
    private static readonly Colourway[] Irises = [new("brown", Palette.HairBrown), Colourway.Blue, new("green", Palette.GemGreen)];
    private static readonly Colour Lash = Palette.HairBlack.Deep;
    private static readonly Tone Neutral = Tone.Hex("#FFFFFF", "#D9D9D9", "#B3B3B3", "#8C8C8C");

    public void Paint(SpriteSet set)
    {
        (string Style, float Width, float Height, float Iris, float Lid, bool Wing, int Lashes, int Glints)[] styles =
        [
            ("round", 20, 21, 14, 0, false, 0, 1), ("almond", 24, 14, 12, 0, false, 1, 1), ("sparkle", 22, 24, 17, 0, false, 1, 3),
            ("sleepy", 22, 18, 13, 0.45f, false, 0, 1), ("cateye", 23, 15, 12, 0, true, 0, 1), ("doll", 21, 22, 15, 0, false, 3, 2),
        ];
        // One layer holds both eyes, so the loops file 6 × 3 = 18 pieces, and AddPiece builds
        // names such as eyes_round_brown from slot, style and colour.
        foreach (var style in styles)
        {
            foreach (var iris in Irises)
            {
                var canvas = NewLayer();
                foreach (var left in new[] { true, false })
                {
                    Eye(canvas, left, iris.Tone, style.Width, style.Height, style.Iris, style.Lid, style.Wing, style.Lashes, style.Glints);
                }

                AddPiece(set, Slot, style.Style, iris, canvas);
            }
        }
    }

    /// <summary>The round eyes of the bare avatar in two layers: the eyes without irises, and the irises with their pupils in
    /// pale greys, to be tinted with the avatar's eye colour; the glints are holes through which the whites show.</summary>
    public static (Canvas Eyes, Canvas Irises) Tintable()
    {
        var (eyes, irises) = (NewLayer(), NewLayer());
        // These repeat the "round" row in Paint; change both together if the bare avatar is to
        // keep matching that style.
        var (width, height, irisRadius) = (20f, 21f, 14f);
        foreach (var left in new[] { true, false })
        {
            Back(eyes, left, width, height);
            // Lashes go on the layer of the whites, so tinting the irises leaves them black.
            Front(eyes, left, width, height, 0, false, 0);
            Iris(irises, left, Neutral, width, height, irisRadius, glints: 1, glintsAsHoles: true);
        }

        return (eyes, irises);
    }

    /// <summary>
    /// The order matters: the opaque white would hide an iris drawn earlier, and the lid has to
    /// fall over the iris. For "sleepy" the lid reaches down to y = 218.2 and so covers most of the
    /// first glint, which spans about 212.9 to 220.7.
    /// </summary>
    private static void Eye(Canvas canvas, bool left, Tone iris, float width, float height, float irisRadius, float lid, bool wing, int lashes, int glints)
    {
        Back(canvas, left, width, height);
        Iris(canvas, left, iris, width, height, irisRadius, glints, glintsAsHoles: false);
        Front(canvas, left, width, height, lid, wing, lashes);
    }

    private static void Back(Canvas canvas, bool left, float width, float height)
    {
        var centre = LeftEye;
        var white = new EllipseShape(centre, width, height);
        // The brow ignores width and height, so it sits at the same place above every style.
        var brow = new PolylineShape(Outlines.Arc(centre + new Vec2(2, 30), 58, 246, 290, 16), 5f);
        canvas.Fill(Mirror(brow, left), Palette.HairBrown.Dark, 0.85f);
        // Drawn before the white, so only a rim of 1.5 stays visible as a soft shadow around it.
        canvas.Fill(Mirror(white.Grow(1.5f), left), Palette.SkinTan.Deep, 0.5f);
        canvas.Fill(Mirror(white, left), Palette.White);
    }

    private static void Iris(Canvas canvas, bool left, Tone iris, float width, float height, float irisRadius, int glints, bool glintsAsHoles)
    {
        var white = new EllipseShape(LeftEye, width, height);
        var pupilAt = LeftEye + new Vec2(1, 2);
        // Offsets from the pupil, scaled by the iris radius. There are three, so a glint count
        // above 3 would run past the end of the array; the first glint is the large one.
        Vec2[] glintSpots = [new(-irisRadius * 0.38f, -irisRadius * 0.4f), new(irisRadius * 0.4f, irisRadius * 0.35f), new(irisRadius * 0.45f, -irisRadius * 0.5f)];
        var glintShapes = Enumerable.Range(0, glints).Select(i => (IShape)new CircleShape(pupilAt + glintSpots[i], irisRadius * (i == 0 ? 0.3f : 0.16f))).ToArray();
        // The holes are cut from iris and pupil alike, because the first glint overlaps both: at
        // radius 14 it lies about 7.7 from the centre with radius 4.2, while the pupil's radius is
        // 6.3.
        IShape Cut(IShape shape) => glintsAsHoles ? shape.Minus(new UnionShape(glintShapes)) : shape;
        // Clipping to the white keeps a large iris inside a flat eye: for "almond" the disc
        // reaches y = 234, exactly the lowest point of the white, so its lower edge is trimmed
        // where the white curves up.
        var irisDisc = new CircleShape(pupilAt, irisRadius).And(white);
        // The gradient has its own position, so its centre is mirrored separately from the shape,
        // from x = 223 to x = 289 for the right eye.
        canvas.Fill(Mirror(Cut(irisDisc), left), new RadialGradient(Mirror(pupilAt, left) + new Vec2(0, -irisRadius * 0.5f), irisRadius * 1.5f,
            GradientStops.Even(iris.Light, iris.Base, iris.Deep)));
        canvas.Fill(Mirror(Cut(new CircleShape(pupilAt, irisRadius * 0.45f).And(white)), left), Palette.Ink);
        if (glintsAsHoles)
        {
            return;
        }

        foreach (var glint in glintShapes)
        {
            canvas.Fill(Mirror(glint, left), Palette.White, 0.95f);
        }
    }

    private static void Front(Canvas canvas, bool left, float width, float height, float lid, bool wing, int lashes)
    {
        var centre = LeftEye;
        var white = new EllipseShape(centre, width, height);
        if (lid > 0)
        {
            // The lid value is the share of the eye's height that is covered, from the top: 0.45
            // at height 18 gives 220 - 18 + 16.2 = 218.2.
            var cover = white.And(Above(centre.Y - height + 2 * height * lid));
            canvas.Fill(Mirror(cover, left), Palette.SkinMedium.Base.Mix(Palette.Lilac.Base, 0.25f));
        }

        var upper = white.Outline(5f).And(Above(centre.Y - height * 0.15f));
        canvas.Fill(Mirror(upper, left), Lash);
        // A short flick at the outer corner, which for the left eye is towards smaller x; for
        // "round" it runs from (203, 213.7) to (196, 208.45).
        canvas.Fill(Mirror(PolylineShape.Segment(centre + new Vec2(-width + 1, -height * 0.3f), centre + new Vec2(-width - 6, -height * 0.55f), 3.5f), left), Lash);
        if (wing)
        {
            canvas.Fill(Mirror(new PolygonShape([centre + new Vec2(-width + 2, -2), centre + new Vec2(-width - 14, -12), centre + new Vec2(-width + 4, -8)], 1.5f), left), Lash);
        }

        for (var i = 0; i < lashes; i++)
        {
            // Roots step 6 inwards and 3 down from the outer corner; for "doll" they start at x =
            // 204, 210 and 216.
            var root = centre + new Vec2(-width + 3 + i * 6, -height * 0.55f + i * 3);
            canvas.Fill(Mirror(PolylineShape.Segment(root, root + new Vec2(-9, -6), 3.5f), left), Lash);
        }
    }
}
