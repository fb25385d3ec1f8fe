/*
 * Draws the tutorial sprites and adds them to the sprite set: hand, four arrows, stretchable
 * frame, two portraits and a speech tail. Paint runs the drawing methods, which share no state and
 * return a new canvas each. The arrows are one drawing turned step by step, and both portraits
 * come from Stylist, which calls WinterHat partway through for the winter one. Shapes are painted
 * from back to front, so moving a fill changes what it covers.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>
/// The tutorial overlay's pieces: a pointing hand whose fingertip is at the top centre, arrows pointing each way and the
/// glowing frame drawn round a cut-out.
/// </summary>
public sealed class TutorialPainter : IPainterFamily
{
    public const string Folder = "tutorial";
    private const int PixelsPerUnit = 100;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "hand", Hand(), PixelsPerUnit);
        var down = ArrowDown();
        set.Add(Folder, "arrow_down", down, PixelsPerUnit);
        // Each arrow is the previous one turned a quarter clockwise: down, left, up, right. The
        // shadow and highlight are already in the picture and turn with it, and the canvas changes
        // from 144 by 180 to 180 by 144 and back.
        var left = down.RotatedClockwise();
        set.Add(Folder, "arrow_left", left, PixelsPerUnit);
        var up = left.RotatedClockwise();
        set.Add(Folder, "arrow_up", up, PixelsPerUnit);
        set.Add(Folder, "arrow_right", up.RotatedClockwise(), PixelsPerUnit);
        // The 40 px borders hold the ring's rounded corners, which end at 14 + 22 = 36 px, so
        // stretching affects just the straight sides. That leaves 112 - 80 = 32 px in the middle.
        set.Add(Folder, "frame", Frame(), PixelsPerUnit, NineSlice.Uniform(40));
        set.Add(Folder, "stylist", Stylist(winter: false), PixelsPerUnit);
        set.Add(Folder, "hero_winter", Stylist(winter: true), PixelsPerUnit);
        set.Add(Folder, "speech_tail", SpeechTail(), PixelsPerUnit);
    }

    /// <summary>The studio's stylist who speaks in the tutorials: a round portrait, auburn bun, pink dress; dressed for winter
    /// (the winter season's hero) on an icy badge in a denim coat and a knitted hat with a pompom.</summary>
    private static Canvas Stylist(bool winter)
    {
        var canvas = new Canvas(200, 200);
        var badge = new CircleShape(new Vec2(100, 100), 92);
        canvas.Shadow(badge, 0, 6, 8, Palette.Shade.WithAlpha(0.3f));
        canvas.Fill(badge.Grow(5f), Palette.White);
        var backing = winter ? Palette.Ice : Palette.Lilac;
        canvas.Fill(badge, new RadialGradient(new Vec2(100, 80), 110, new GradientStops((0f, backing.Light), (1f, backing.Base))));
        var inside = badge;
        // The ellipse starts at y 154 and runs past the bottom of the canvas; the clip to the
        // badge gives the shoulders their round lower edge.
        var shoulders = new EllipseShape(new Vec2(100, 206), 70, 52).And(inside);
        var dress = winter ? Palette.Denim : Palette.Pink;
        canvas.Fill(shoulders, LinearGradient.Vertical(154, 200, dress.Base, dress.Dark));
        canvas.Fill(new RoundedRectShape(88, 128, 24, 30, 10), Palette.SkinMedium.Base);
        var bun = new CircleShape(new Vec2(100, 40), 24);
        var hair = new EllipseShape(new Vec2(100, 92), 48, 52).Or(bun);
        // Hair goes on before the face, which covers its middle and leaves hair showing round the
        // sides.
        canvas.Fill(hair.Grow(3f), Palette.HairAuburn.Deep);
        canvas.Fill(hair, LinearGradient.Vertical(16, 140, Palette.HairAuburn.Base, Palette.HairAuburn.Dark));
        var face = new EllipseShape(new Vec2(100, 100), 36, 42);
        canvas.Fill(face, LinearGradient.Vertical(58, 142, Palette.SkinMedium.Light, Palette.SkinMedium.Base));
        // A fringe painted over the top of the face, from y 52 to 80. The clip to the hair keeps
        // it from sticking out at the sides.
        canvas.Fill(new EllipseShape(new Vec2(100, 66), 38, 14).And(hair), Palette.HairAuburn.Base);
        canvas.Fill(new CircleShape(new Vec2(86, 98), 5), Palette.Ink);
        canvas.Fill(new CircleShape(new Vec2(114, 98), 5), Palette.Ink);
        canvas.Fill(new CircleShape(new Vec2(84, 96), 1.6f), Palette.White);
        canvas.Fill(new CircleShape(new Vec2(112, 96), 1.6f), Palette.White);
        canvas.Fill(new EllipseShape(new Vec2(78, 114), 7, 4), Palette.Pink.Base, 0.5f);
        canvas.Fill(new EllipseShape(new Vec2(122, 114), 7, 4), Palette.Pink.Base, 0.5f);
        // The ellipse taken away is slightly wider and sits higher. Its bottom is at y 120 and the
        // outer one's at 126, which leaves a crescent 6 px thick in the middle with its ends
        // turned up.
        var smile = new EllipseShape(new Vec2(100, 118), 11, 8).Minus(new EllipseShape(new Vec2(100, 113), 12, 7));
        canvas.Fill(smile, Palette.Ruby.Dark);
        canvas.Fill(new CircleShape(new Vec2(138, 112), 5), Palette.Gold.Base);
        // The hat must follow the hair and face to lie over them, and precede the badge's rim,
        // which is drawn across the top of the pompom at y 8.
        if (winter)
            WinterHat(canvas);
        canvas.Fill(badge.Outline(4f), backing.Dark);
        return canvas;
    }

    private static void WinterHat(Canvas canvas)
    {
        // Cuts the ellipse off below y 66, leaving a dome from 24 to 66. The brim spans 54 to 76
        // and hides the straight cut.
        var crown = new EllipseShape(new Vec2(100, 58), 46, 34).Minus(new RoundedRectShape(40, 66, 120, 60, 0));
        var brim = new RoundedRectShape(52, 54, 96, 22, 11);
        var pompom = new CircleShape(new Vec2(100, 22), 14);
        canvas.Fill(crown.Or(brim, pompom).Grow(3f), Palette.Night.Base, 0.6f);
        canvas.Fill(crown, LinearGradient.Vertical(24, 66, Palette.Ruby.Light, Palette.Ruby.Base));
        canvas.Fill(brim, LinearGradient.Vertical(54, 76, Palette.White, Palette.Cream.Base));
        canvas.Fill(pompom, new RadialGradient(new Vec2(96, 18), 16, new GradientStops((0f, Palette.White), (1f, Palette.Cream.Base))));
    }

    /// <summary>The point of a speech panel, tip down, in the panel's cream with its edge.</summary>
    private static Canvas SpeechTail()
    {
        var canvas = new Canvas(96, 72);
        // The tip at x 30 lies left of the top edge's middle, x 48, so the tail leans to the left.
        var tail = new PolygonShape([new Vec2(8, 4), new Vec2(88, 4), new Vec2(30, 66)], rounding: 4);
        canvas.Fill(tail.Grow(4f), Palette.Night.Base, 0.8f);
        canvas.Fill(tail, Palette.Cream.Light);
        return canvas;
    }

    private static Canvas Hand()
    {
        var canvas = new Canvas(128, 176);
        // The finger spans x 50 to 78, so its tip is centred on x 64, half the canvas width, and
        // starts 4 px from the top. Keep that when changing the hand, since the tip is what points
        // at a target.
        var finger = new RoundedRectShape(50, 4, 28, 92, 14);
        var palm = new RoundedRectShape(30, 72, 74, 78, 28);
        var knuckles = new CircleShape(new Vec2(88, 80), 14).Or(new CircleShape(new Vec2(98, 96), 12));
        var thumb = new EllipseShape(new Vec2(30, 104), 12, 26).Rotate(new Vec2(30, 104), -30);
        // Joining the parts gives the hand one shadow and one outline, with no lines between
        // finger, palm and thumb.
        var hand = finger.Or(palm, knuckles, thumb);
        canvas.Shadow(hand, 4, 6, 8, Palette.Shade.WithAlpha(0.35f));
        canvas.Fill(hand.Grow(4f), Palette.Night.Deep);
        canvas.Fill(hand, LinearGradient.Vertical(4, 150, Palette.SkinLight.Light, Palette.SkinLight.Dark));
        canvas.Fill(finger.Crescent(4f, 0), Palette.White, 0.6f);
        canvas.Fill(new RoundedRectShape(56, 10, 16, 14, 7), Palette.Pink.Light, 0.9f);
        // The cuff starts at y 142 and the palm ends at 150, so the cuff, painted later, covers
        // the wrist's lower edge.
        var cuff = new RoundedRectShape(34, 142, 68, 30, 8);
        canvas.Fill(cuff.Grow(3f), Palette.Night.Deep);
        canvas.Fill(cuff, LinearGradient.Vertical(142, 172, Palette.Pink.Base, Palette.Pink.Dark));
        return canvas;
    }

    private static Canvas ArrowDown()
    {
        var canvas = new Canvas(144, 180);
        // The outline is symmetric about x 72, half the canvas width, so the tip stays on the
        // centre line of its canvas after each turn.
        var arrow = new PolygonShape([new Vec2(48, 10), new Vec2(96, 10), new Vec2(96, 92), new Vec2(132, 92), new Vec2(72, 170),
            new Vec2(12, 92), new Vec2(48, 92)], rounding: 8);
        canvas.Shadow(arrow, 0, 6, 8, Palette.Shade.WithAlpha(0.3f));
        canvas.Fill(arrow.Grow(5f), Palette.White);
        canvas.Fill(arrow, LinearGradient.Vertical(10, 170, Palette.Pink.Base, Palette.Pink.Dark));
        canvas.Fill(arrow.Crescent(0, 5f), Palette.Pink.Light, 0.8f);
        return canvas;
    }

    /// <summary>
    /// Paints outlines alone and leaves the middle transparent, so whatever the frame surrounds
    /// stays visible. The soft, wider glow goes under the gold ring, and a thin white line inside
    /// it comes last.
    /// </summary>
    private static Canvas Frame()
    {
        var canvas = new Canvas(112, 112);
        var ring = new RoundedRectShape(14, 14, 84, 84, 22);
        canvas.Fill(ring.Grow(6f).Outline(10f), Palette.Gold.Light, 0.35f, feather: 6f);
        canvas.Fill(ring.Outline(6f), LinearGradient.Vertical(14, 98, Palette.Gold.Light, Palette.Gold.Dark));
        canvas.Fill(ring.Grow(-4f).Outline(1.5f), Palette.White, 0.8f);
        return canvas;
    }
}
