/*
 * Draws six small pictures for choosing a body shape and adds them to the given folder. Torso
 * paints a common neck and chest, then calls one of four painters to put the chosen chest on top.
 * Hips builds its outline from a single width, so the narrow and wide pictures differ in that
 * number only. Skin and cloth come from AvatarBodyPainter.Skin and WardrobeKit.Fabric, which keeps
 * the icons in the avatar's style.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Avatar;

/// <summary>The pictures of the avatar editor's torso and hips choices: the chest flat, curved, under a chest plate or in an
/// open binder, and the hips narrow or wide, in the bare avatar's skin and leotard.</summary>
public static class BodyShapeIconPainter
{
    /// <summary>
    /// Coordinates here belong to a 128-unit square icon, not to the avatar's Figure.
    /// </summary>
    private const int Size = 128;
    private const float Middle = Size / 2f;
    private static readonly Tone SkinTone = Palette.SkinMedium;
    private static readonly Tone Suit = Palette.Lilac;

    /// <summary>Adds torso_{NoBoobs|Boobs|BreastPlate|OpenBinder} and hips_{NarrowHips|WideHips} to the folder.</summary>
    public static void Paint(SpriteSet set, string folder)
    {
        set.Add(folder, "torso_NoBoobs", Torso(Flat), WardrobeKit.PixelsPerUnit);
        set.Add(folder, "torso_Boobs", Torso(Curved), WardrobeKit.PixelsPerUnit);
        set.Add(folder, "torso_BreastPlate", Torso(Plate), WardrobeKit.PixelsPerUnit);
        set.Add(folder, "torso_OpenBinder", Torso(Binder), WardrobeKit.PixelsPerUnit);
        set.Add(folder, "hips_NarrowHips", Hips(10), WardrobeKit.PixelsPerUnit);
        set.Add(folder, "hips_WideHips", Hips(30), WardrobeKit.PixelsPerUnit);
    }

    /// <summary>
    /// Mirrored about Middle: the x values of each left and right pair add up to 128.
    /// </summary>
    private static IShape Chest => new PolygonShape([new(20, 40), new(108, 40), new(96, 84), new(90, 124), new(38, 124), new(32, 84)], 10f);

    private static Canvas Torso(Action<Canvas> chest)
    {
        var canvas = new Canvas(Size, Size);
        // The neck reaches down to 48 while the chest starts at 40, so the chest, drawn second,
        // covers the joint.
        AvatarBodyPainter.Skin(canvas, new RoundedRectShape(Middle - 12, 8, 24, 40, 6), SkinTone);
        AvatarBodyPainter.Skin(canvas, Chest, SkinTone);
        chest(canvas);
        return canvas;
    }

    private static void Flat(Canvas canvas)
    {
        foreach (var side in new[] { -1, 1 })
        {
            canvas.Fill(new PolylineShape(Outlines.Arc(new Vec2(Middle + side * 18, 58), 16, 40, 140, 12), 3f), SkinTone.Deep, 0.6f);
        }
    }

    private static void Curved(Canvas canvas)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var bust = new EllipseShape(new Vec2(Middle + side * 19, 74), 18, 16);
            canvas.Fill(bust.Crescent(0, -5), SkinTone.Dark, 0.55f, feather: 3f);
            // Radius 17 lies between the ellipse's half-width of 18 and half-height of 16, so the
            // line follows the lower edge of the bust.
            canvas.Fill(new PolylineShape(Outlines.Arc(bust.Centre, 17, 20, 160, 14), 3f), SkinTone.Deep, 0.7f);
        }
    }

    private static void Plate(Canvas canvas)
    {
        // The halves meet in the middle, one ending at x 65 and the other starting at 63, so the
        // union gets one outline with no line between them.
        var plate = new EllipseShape(new Vec2(Middle - 19, 70), 20, 18).Or(new EllipseShape(new Vec2(Middle + 19, 70), 20, 18));
        canvas.Fill(plate.Grow(2.5f), SkinTone.Deep);
        canvas.Fill(plate, SkinTone.Light.Mix(SkinTone.Base, 0.4f));
        canvas.Fill(plate.Crescent(0, -5), SkinTone.Dark, 0.45f, feather: 3f);
        canvas.Fill(new EllipseShape(new Vec2(Middle - 25, 62), 7, 4), Palette.White, 0.6f, feather: 2f);
    }

    private static void Binder(Canvas canvas)
    {
        var band = Chest.And(new RoundedRectShape(0, 48, Size, 58, 0));
        // The open notch is 12 wide at the band's top and closes to a point at 70.
        var opening = new PolygonShape([new(Middle - 6, 48), new(Middle + 6, 48), new(Middle, 70)]);
        WardrobeKit.Fabric(canvas, band.Minus(opening), Suit);
        foreach (var side in new[] { -1, 1 })
        {
            canvas.Fill(PolylineShape.Segment(new Vec2(Middle + side * 30, 50), new Vec2(Middle + side * 30, 38), 6f), Suit.Dark);
        }

        // Gives four stitches, at 76, 83, 90 and 97, all between the notch's tip at 70 and the
        // band's end at 106.
        for (var y = 76; y < 104; y += 7)
        {
            canvas.Fill(PolylineShape.Segment(new Vec2(Middle - 4, y), new Vec2(Middle + 4, y), 2.5f), Suit.Deep);
        }
    }

    /// <summary>The waist to the thighs; <paramref name="hipHalfWidth"/> is how far the hips reach beyond the waist.</summary>
    private static Canvas Hips(float hipHalfWidth)
    {
        var canvas = new Canvas(Size, Size);
        const float waist = 24;
        // Half the width at the widest point: 34 for narrow hips and 54 for wide ones. A
        // hipHalfWidth above 40 would run off the icon.
        var hip = waist + hipHalfWidth;
        Vec2[] left = [new(Middle - waist, 6), new(Middle - waist - hipHalfWidth * 0.45f, 30), new(Middle - hip, 60), new(Middle - hip + 6, 90), new(Middle - hip + 16, 124), new(Middle - 10, 124), new(Middle, 86)];
        // The left half runs from waist to crotch and its mirror image runs back up. Skip(1) drops
        // the centre point, which would otherwise appear twice.
        var body = new PolygonShape(left.Concat(left.Reverse().Skip(1).Select(static p => new Vec2(2 * Middle - p.X, p.Y))), 6f);
        AvatarBodyPainter.Skin(canvas, body, SkinTone);
        // The cutting shape overhangs both sides, so the body alone sets the width; its tip at 90
        // lies below the crotch at 86, so no skin shows there.
        var brief = body.And(new PolygonShape([new(-10, 0), new(Size + 10, 0), new(Size + 10, 44), new(Middle, 90), new(-10, 44)]));
        WardrobeKit.Fabric(canvas, brief, Suit);
        return canvas;
    }
}
