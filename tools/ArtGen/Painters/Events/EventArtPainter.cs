/*
 * Paints the sprites that make up an event's menu icon and its reward effects. Paint calls one
 * method per picture, and each returns a fresh canvas, so the calls do not depend on their order.
 * The backing and the two rings share a size and a centre and are dimensioned to fit inside one
 * another, while the tag, burst and glow have canvases of their own.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Events;

/// <summary>The classic events' main-menu art, 160 px square unless noted: the round icon backing with its progress ring (track
/// and fill), the ready and expired backings, the x2 tag, the reward-dialog burst and the pop's glow.</summary>
public sealed class EventArtPainter : IPainterFamily
{
    public const string Folder = "events";
    private const int Size = 160;
    private const int PixelsPerUnit = 100;
    private static readonly Vec2 Middle = new(80, 80);

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "icon_backing", Backing(Palette.Lilac), PixelsPerUnit);
        set.Add(Folder, "icon_backing_ready", Backing(Palette.Gold), PixelsPerUnit);
        set.Add(Folder, "icon_backing_expired", Backing(Palette.Grey), PixelsPerUnit);
        set.Add(Folder, "ring_track", Ring(Palette.Night.Base, 0.55f), PixelsPerUnit);
        set.Add(Folder, "ring_fill", RingFill(), PixelsPerUnit);
        set.Add(Folder, "x2_tag", X2Tag(), PixelsPerUnit);
        set.Add(Folder, "reward_burst", Burst(), PixelsPerUnit);
        set.Add(Folder, "pop_glow", PopGlow(), PixelsPerUnit);
    }

    private static Canvas Backing(Tone tone)
    {
        var canvas = new Canvas(Size, Size);
        var disc = new CircleShape(Middle, 58);
        Effects.DropShadow(canvas, disc, 0.9f);
        // The gradient starts up and to the left of the middle. The disc's farthest point lies 30
        // + 58 = 88 px away, so the 90 px radius brings the dark tone in right at the lower right
        // edge.
        canvas.Fill(disc, new RadialGradient(new Vec2(62, 56), 90, GradientStops.Even(tone.Light, tone.Base, tone.Dark)));
        canvas.Fill(disc.Outline(3f), tone.Deep, 0.9f);
        Effects.Specular(canvas, disc, new Vec2(58, 50), 22, 9, -30, 0.55f);
        return canvas;
    }

    /// <summary>
    /// Track and fill both use this shape, so they cover each other exactly. Its inner radius of 62
    /// leaves 4 px around the backing's disc of 58.
    /// </summary>
    private static IShape RingShape() => new CircleShape(Middle, 76).Minus(new CircleShape(Middle, 62));

    private static Canvas Ring(Colour colour, float opacity)
    {
        var canvas = new Canvas(Size, Size);
        canvas.Fill(RingShape(), colour, opacity);
        return canvas;
    }

    private static Canvas RingFill()
    {
        var canvas = new Canvas(Size, Size);
        var ring = RingShape();
        // The limits 4 and 156 are the ring's top and bottom, 80 minus and plus 76; they must
        // follow the outer radius.
        canvas.Fill(ring, LinearGradient.Vertical(4, 156, Palette.Pink.Light, Palette.Pink.Base, Palette.Pink.Dark));
        // A 3 px pale line inside the 14 px band makes the fill look glossy.
        canvas.Fill(new CircleShape(Middle, 72).Minus(new CircleShape(Middle, 69)), Palette.White, 0.45f);
        return canvas;
    }

    private static Canvas X2Tag()
    {
        // The tag has its own 120 by 72 canvas, so its coordinates do not relate to Middle.
        var canvas = new Canvas(120, 72);
        var tag = new RoundedRectShape(6, 8, 108, 56, 22);
        Effects.DropShadow(canvas, tag, 0.8f);
        Effects.Solid(canvas, tag, Palette.Flame);
        // Twelve corners trace the outline of the x in one closed path around (44, 37); the 2
        // beside it is a thick open line.
        var x = new PolygonShape([new Vec2(28, 22), new Vec2(36, 22), new Vec2(44, 33), new Vec2(52, 22), new Vec2(60, 22), new Vec2(48, 37),
            new Vec2(60, 52), new Vec2(52, 52), new Vec2(44, 41), new Vec2(36, 52), new Vec2(28, 52), new Vec2(40, 37)], 1.5f);
        var two = new PolylineShape([new Vec2(66, 28), new Vec2(72, 21), new Vec2(84, 21), new Vec2(90, 28), new Vec2(88, 35), new Vec2(68, 50), new Vec2(92, 50)], 5.5f);
        // The offset dark copy goes under the white glyphs, and joining both glyphs gives them the
        // same shadow.
        canvas.Fill(x.Or(two).Move(1.5f, 2f), Palette.Flame.Deep, 0.6f);
        canvas.Fill(x.Or(two), Palette.White);
        Effects.Specular(canvas, tag, new Vec2(40, 20), 26, 6, -6, 0.5f);
        return canvas;
    }

    private static Canvas Burst()
    {
        var canvas = new Canvas(256, 256);
        var centre = new Vec2(128, 128);
        Effects.Glow(canvas, centre, 120, Palette.Gold.Light, 0.8f);
        // Twelve rays at 30 degree steps close the circle. Each is 28 px wide at 120 px out, about
        // 13 degrees, so gaps wider than the rays remain between them.
        for (var i = 0; i < 12; i++)
        {
            var ray = new PolygonShape([centre, new Vec2(128 - 14, 8), new Vec2(128 + 14, 8)], 2f).Rotate(centre, i * 30);
            canvas.Fill(ray, Palette.Gold.Light, 0.45f);
        }
        Effects.Sparkle(canvas, new Vec2(60, 70), 16);
        Effects.Sparkle(canvas, new Vec2(200, 90), 12);
        Effects.Sparkle(canvas, new Vec2(180, 200), 14);
        return canvas;
    }

    private static Canvas PopGlow()
    {
        var canvas = new Canvas(128, 128);
        // Radius 60 on a half width of 64 lets the glow fade out completely before the canvas
        // edge.
        Effects.Glow(canvas, new Vec2(64, 64), 60, Palette.Gold.Light, 0.9f);
        Effects.Sparkle(canvas, new Vec2(30, 34), 10);
        Effects.Sparkle(canvas, new Vec2(100, 44), 8);
        return canvas;
    }
}
