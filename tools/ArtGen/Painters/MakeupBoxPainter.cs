/*
 * Draws the two makeup box sprites in code and adds them to a sprite set under the folder that
 * GachaBoxPainter names. Paint is the entry point; it calls one drawing method per sprite, and
 * each returns its own new canvas. Within a drawing the order of calls is the depth order, because
 * later fills cover earlier ones, so moving a line changes what stands in front.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The makeup boxes, 192 px square: the lipstick box (a ruby box with a gold lipstick standing before it) and the
/// eyeshadow box (an open lilac compact with four colour pans under its mirror).</summary>
public sealed class MakeupBoxPainter : IPainterFamily
{
    private const int Size = 192;
    private const int PixelsPerUnit = 100;

    public void Paint(SpriteSet set)
    {
        set.Add(GachaBoxPainter.Folder, "lips_box", LipsBox(), PixelsPerUnit);
        set.Add(GachaBoxPainter.Folder, "eyes_box", EyesBox(), PixelsPerUnit);
    }

    private static Canvas LipsBox()
    {
        var canvas = new Canvas(Size, Size);
        // Spans x 24 to 136 and y 70 to 174. The pink lid below ends at y 84, so it overlaps the
        // box by 14 px and no gap shows.
        var box = new RoundedRectShape(24, 70, 112, 104, 12);
        Effects.DropShadow(canvas, box, 0.9f);
        Effects.Solid(canvas, box, Palette.Ruby);
        Effects.Solid(canvas, new RoundedRectShape(20, 58, 120, 26, 8), Palette.Pink);
        Effects.Solid(canvas, new CircleShape(new Vec2(80, 124), 22), Palette.Gold);
        Effects.Specular(canvas, box, new Vec2(48, 100), 14, 6, -10, 0.5f);
        var bullet = new PolygonShape([new Vec2(128, 96), new Vec2(128, 44), new Vec2(146, 26), new Vec2(164, 40), new Vec2(164, 96)], 2);
        // Cast only after the box is finished, so the shadow of the lipstick falls on the box.
        Effects.DropShadow(canvas, bullet, 0.9f);
        Effects.Solid(canvas, bullet, Palette.GemRed);
        var tube = new RoundedRectShape(122, 96, 48, 80, 8);
        Effects.Solid(canvas, tube, Palette.Gold);
        // The collar runs from y 92 to 106 and hides the seam at y 96, where bullet and tube meet.
        Effects.Solid(canvas, new RoundedRectShape(118, 92, 56, 14, 5), Palette.Gold);
        Effects.Specular(canvas, tube, new Vec2(136, 130), 6, 18, 0, 0.6f);
        Effects.Sparkle(canvas, new Vec2(170, 30), 11);
        return canvas;
    }

    private static Canvas EyesBox()
    {
        var canvas = new Canvas(Size, Size);
        var lid = new RoundedRectShape(30, 18, 132, 70, 14);
        var mirror = new RoundedRectShape(42, 28, 108, 50, 10);
        var tray = new RoundedRectShape(22, 92, 148, 84, 14);
        Effects.DropShadow(canvas, tray, 0.9f);
        Effects.Solid(canvas, lid, Palette.Lilac);
        Effects.Solid(canvas, mirror, Palette.Ice, 2f);
        Effects.Specular(canvas, mirror, new Vec2(70, 44), 22, 6, -20, 0.8f);
        // The hinge fills y 84 to 96, bridging the 4 px gap between the lid, which ends at 88, and
        // the tray, which starts at 92.
        Effects.Solid(canvas, new RoundedRectShape(30, 84, 132, 12, 5), Palette.Gold);
        Effects.Solid(canvas, tray, Palette.Lilac);
        Tone[] pans = [Palette.GemPurple, Palette.Sky, Palette.Peach, Palette.Gold];
        // Centres fall at x 48, 80, 112 and 144, leaving 4 px between pans. A fifth would be
        // centred at 176, past the tray's right edge at 170.
        for (var i = 0; i < pans.Length; i++)
            Effects.Solid(canvas, new CircleShape(new Vec2(48 + i * 32, 134), 14), pans[i], 2f);
        Effects.Sparkle(canvas, new Vec2(154, 26), 11);
        return canvas;
    }
}
