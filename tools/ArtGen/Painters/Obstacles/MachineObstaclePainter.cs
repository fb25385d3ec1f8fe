/*
 * Draws the box-like and mechanical obstacles from layered shapes and registers one sprite for
 * each. Paint calls a drawing method per sprite; many of these begin with Cabinet, which paints
 * the housing and returns its shape for later clipping or highlights. Details then go on from back
 * to front, and parts that should look as if they stand inside something are painted before the
 * piece that hides their lower end. MoleHead and MolePaws are public and take a canvas, a centre
 * and a scale, so a mole can be drawn elsewhere at another size. No state is kept between calls.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>Boxes, cabinets and machines: big sturdy obstacles that hold or make something.</summary>
public sealed class MachineObstaclePainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "safe", Safe(), Size);
        set.Add(Folder, "potion_cabinet", PotionCabinet(), Size);
        set.Add(Folder, "cupboard", Cupboard(), Size);
        set.Add(Folder, "bowling_box", BowlingBox(), Size);
        set.Add(Folder, "ufo_launcher", UfoLauncher(), Size);
        set.Add(Folder, "drill", Drill(), Size);
        set.Add(Folder, "dynamite_box", DynamiteBox(), Size);
        set.Add(Folder, "gummy_maker", GummyMaker(), Size);
        set.Add(Folder, "ice_machine", IceMachine(), Size);
        set.Add(Folder, "steel_pipe", SteelPipe(), Size);
        set.Add(Folder, "lightbulb_cabinet", LightbulbCabinet(), Size);
        set.Add(Folder, "mole_box", MoleBox(), Size);
    }

    /// <summary>A box that fills most of the cell, lit like every other body.</summary>
    private static RoundedRectShape Cabinet(Canvas canvas, Tone tone, float top = 12f)
    {
        // The height is 116 minus top, so the bottom edge stays at y 116 whatever top is; a top of
        // 32 gives a height of 84. The box is painted before it is returned, so callers should use
        // the result for clipping or highlights and not fill it again.
        var box = new RoundedRectShape(12, top, 104, 116 - top, 10);
        Body(canvas, box, tone);
        return box;
    }

    private static Canvas Safe()
    {
        var canvas = NewCanvas();
        var steel = Palette.Grey;
        var box = Cabinet(canvas, steel);
        var door = new RoundedRectShape(22, 22, 84, 84, 6);
        canvas.Fill(door.Grow(2f), steel.Deep);
        canvas.Fill(door, Effects.Diagonal(door.Bounds, steel.Light, steel.Base, steel.Dark));
        var dial = new CircleShape(new Vec2(64, 60), 18);
        Body(canvas, dial, Palette.Gold, 2.5f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve ticks at steps of 30 degrees, given in radians because Vec2.Polar expects
            // them. They run from radius 13 to 17, just inside the dial's 18.
            canvas.Fill(PolylineShape.Segment(Vec2.Polar(new Vec2(64, 60), 13, i * MathF.PI / 6), Vec2.Polar(new Vec2(64, 60), 17, i * MathF.PI / 6), 1.5f), Palette.Gold.Deep);
        }

        Bolt(canvas, new Vec2(64, 60), 5, Palette.Gold);
        canvas.Fill(new RoundedRectShape(50, 88, 28, 8, 4), steel.Deep);
        foreach (var (x, y) in new[] { (18f, 18f), (110f, 18f), (18f, 110f), (110f, 110f) })
        {
            Bolt(canvas, new Vec2(x, y), 3f, steel);
        }

        Effects.Specular(canvas, box.Grow(-3f), new Vec2(36, 26), 14, 4, -20f, 0.6f);
        return canvas;
    }

    private static Canvas PotionCabinet()
    {
        var canvas = NewCanvas();
        var wood = Palette.Lilac;
        Cabinet(canvas, wood, 8);
        var inside = new RoundedRectShape(20, 18, 88, 90, 6);
        canvas.Fill(inside, LinearGradient.Vertical(18, 108, Palette.Night.Base, Palette.Night.Dark));
        canvas.Fill(new RoundedRectShape(20, 66, 88, 6, 0), wood.Dark);
        // In each tuple y marks the foot of a flask, and its parts are measured upward from there:
        // bulb centre 12 above, neck up to 36, stopper up to 40. The upper row at 62 therefore
        // stands just above the shelf at 66.
        foreach (var (x, y, tone) in new[] { (36f, 62f, Palette.GemRed), (64f, 62f, Palette.GemGreen), (92f, 62f, Palette.Sky), (46f, 104f, Palette.Gold), (82f, 104f, Palette.GemPurple) })
        {
            var flask = new CircleShape(new Vec2(x, y - 12), 11).Or(new RoundedRectShape(x - 4, y - 36, 8, 16, 2));
            canvas.Fill(flask.Grow(2f), Palette.Ink);
            canvas.Fill(flask, Palette.Ice.Light, 0.8f);
            // The liquid is a smaller circle cut by a band that starts at y - 16, 4 above the
            // bulb's centre. That gives a flat surface with empty glass above it. The band is as
            // wide as the cell, so it works at any x.
            canvas.Fill(new CircleShape(new Vec2(x, y - 12), 9).And(new RoundedRectShape(0, y - 16, Size, 20, 0)), Effects.Diagonal(new Bounds(x - 9, y - 16, x + 9, y), tone.Light, tone.Base, tone.Dark));
            canvas.Fill(new RoundedRectShape(x - 5, y - 40, 10, 6, 2), Palette.Wood.Base);
            canvas.Fill(new CircleShape(new Vec2(x - 4, y - 16), 2.5f), Palette.White, 0.85f);
        }

        // The pane goes on after the flasks so that its tint covers them and puts them behind
        // glass.
        Glass(canvas, inside, Palette.Ice, 0.25f);
        Bolt(canvas, new Vec2(64, 112), 3.5f, Palette.Gold);
        return canvas;
    }

    private static Canvas Cupboard()
    {
        var canvas = NewCanvas();
        var wood = Palette.Wood;
        var box = Cabinet(canvas, wood, 16);
        // The crown spans y 8 to 22 and the cabinet starts at 16, so it has to come second to cap
        // the top edge.
        var crown = new RoundedRectShape(6, 8, 116, 14, 5);
        Body(canvas, crown, Palette.Pink, 2.5f);
        // The doors span x 20 to 62 and 66 to 108. Each is outlined by 2, so the outlines fill the
        // gap of 4 and form one dark seam at x 64, with the knobs 8 to either side.
        foreach (var x in new[] { 20f, 66f })
        {
            var door = new RoundedRectShape(x, 30, 42, 78, 5);
            canvas.Fill(door.Grow(2f), wood.Deep);
            canvas.Fill(door, Effects.Diagonal(door.Bounds, wood.Light, wood.Base, wood.Dark));
            canvas.Fill(new RoundedRectShape(x + 7, 38, 28, 62, 4).Outline(2f), wood.Dark, 0.8f);
        }

        Bolt(canvas, new Vec2(56, 70), 4, Palette.Gold);
        Bolt(canvas, new Vec2(72, 70), 4, Palette.Gold);
        Effects.Specular(canvas, box.Grow(-3f), new Vec2(32, 36), 8, 14, -10f, 0.4f);
        return canvas;
    }

    private static Canvas BowlingBox()
    {
        var canvas = NewCanvas();
        var box = Cabinet(canvas, Palette.Sky, 28);
        canvas.Fill(new RoundedRectShape(12, 62, 104, 14, 0).And(box), Palette.White, 0.85f);
        // The pins reach down to y 54 and are painted over the cabinet. The front lip below covers
        // y 40 to 60 and hides their feet, so they seem to stand in the box; drawing it earlier
        // would leave them floating in front.
        foreach (var x in new[] { 40f, 64f, 88f })
        {
            var pin = new EllipseShape(new Vec2(x, 38), 9, 16).Or(new CircleShape(new Vec2(x, 14), 7), new RoundedRectShape(x - 4, 16, 8, 14, 3));
            Body(canvas, pin, Palette.Cream, 2.5f);
            canvas.Fill(new RoundedRectShape(x - 5, 22, 10, 3, 1), Palette.GemRed.Base);
        }

        Body(canvas, new RoundedRectShape(12, 40, 104, 20, 6), Palette.Sky, 2.5f);
        var ball = new CircleShape(new Vec2(64, 94), 15);
        Body(canvas, ball, Palette.GemPurple, 2.5f);
        foreach (var at in new Vec2[] { new(59, 88), new(67, 87), new(64, 95) })
        {
            canvas.Fill(new CircleShape(at, 2.2f), Palette.GemPurple.Deep);
        }

        return canvas;
    }

    private static Canvas UfoLauncher()
    {
        var canvas = NewCanvas();
        var pad = new PolygonShape([new(30, 96), new(98, 96), new(114, 120), new(14, 120)], 4f);
        Body(canvas, pad, Palette.Grey);
        canvas.Fill(new RoundedRectShape(24, 106, 80, 4, 2), Palette.Flame.Base);
        Effects.Glow(canvas, new Vec2(64, 92), 30, Palette.Teal.Light, 0.8f);
        // The dome is an ellipse cut flat at y 58. The saucer starts at y 50 and is painted later,
        // so it hides the cut.
        var dome = new EllipseShape(new Vec2(64, 52), 24, 22).And(new RoundedRectShape(0, 0, Size, 58, 0));
        Glass(canvas, dome, Palette.Teal, 0.6f);
        var saucer = new EllipseShape(new Vec2(64, 66), 54, 16);
        Glossy(canvas, saucer, Palette.Lilac);
        for (var i = 0; i < 5; i++)
        {
            // The lights stand at x 28, 46, 64, 82 and 100. The two outer ones are raised by 3,
            // which makes the row follow the saucer's curve.
            var at = new Vec2(28 + i * 18, 68 + (i == 0 || i == 4 ? -3 : 0));
            canvas.Fill(new CircleShape(at, 4), Palette.Gold.Light);
            canvas.Fill(new CircleShape(at, 2), Palette.White);
        }

        return canvas;
    }

    private static Canvas Drill()
    {
        var canvas = NewCanvas();
        var bit = new PolygonShape([new(46, 70), new(82, 70), new(64, 122)], 2f);
        Body(canvas, bit, Palette.Grey);
        for (var i = 0; i < 4; i++)
        {
            var y = 78 + i * 10;
            // Each groove drops 10 units from left to right and is wider than the bit, so the
            // intersection shortens it to the taper. The equal slant and spacing read as a screw
            // thread.
            canvas.Fill(PolylineShape.Segment(new Vec2(40, y - 4), new Vec2(88, y + 6), 3f).And(bit), Palette.Grey.Deep, 0.7f);
        }

        // The housing reaches y 74 and so covers the bit's flat top at 70, which is why the bit is
        // drawn first.
        var body = new RoundedRectShape(26, 22, 76, 52, 14);
        Glossy(canvas, body, Palette.Gold);
        canvas.Fill(new RoundedRectShape(26, 46, 76, 8, 0).And(body), Palette.Flame.Dark, 0.9f);
        var motor = new RoundedRectShape(44, 6, 40, 20, 6);
        Body(canvas, motor, Palette.Grey, 2.5f);
        foreach (var x in new[] { 52f, 64f, 76f })
        {
            canvas.Fill(PolylineShape.Segment(new Vec2(x, 10), new Vec2(x, 22), 2.5f), Palette.Grey.Deep, 0.8f);
        }

        return canvas;
    }

    private static Canvas DynamiteBox()
    {
        var canvas = NewCanvas();
        foreach (var (x, degrees) in new[] { (40f, -12f), (64f, 0f), (88f, 12f) })
        {
            // The sticks turn about a point at y 80, which the crate hides as it starts at y 64,
            // so they fan out from inside it.
            var stick = new RoundedRectShape(x - 10, 18, 20, 70, 5).Rotate(new Vec2(x, 80), degrees);
            Body(canvas, stick, Palette.GemRed, 2.5f);
            // Finds the stick's upper end after the turn. The end is 62 above the pivot, -90
            // points straight up, and the sum is converted because Polar takes radians while
            // Rotate takes degrees. A tilt of 12 at x 88 gives about (100.9, 19.4), where the fuse
            // starts.
            var top = Vec2.Polar(new Vec2(x, 80), 62, (-90 + degrees) * MathF.PI / 180f);
            canvas.Fill(new PolylineShape([top, top + new Vec2(4, -8), top + new Vec2(1, -14)], 2.5f), Palette.Ink);
        }

        // The spark sits at the end of the middle fuse: its stick ends at (64, 18) and the fuse
        // adds (1, -14), which gives (65, 4). It does not follow the fuse if that moves.
        Effects.Glow(canvas, new Vec2(65, 4), 10, Palette.Flame.Base, 0.9f);
        var box = new RoundedRectShape(14, 64, 100, 56, 8);
        Body(canvas, box, Palette.Wood);
        Planks(canvas, box, 2, vertical: false, Palette.Wood);
        var sign = new RoundedRectShape(42, 76, 44, 30, 5);
        canvas.Fill(sign.Grow(2f), Palette.Wood.Deep);
        canvas.Fill(sign, Palette.Gold.Light);
        var bolt = new PolygonShape([new(68, 78), new(54, 94), new(64, 94), new(58, 104), new(74, 88), new(64, 88)], 0.5f);
        canvas.Fill(bolt, Palette.GemRed.Base);
        return canvas;
    }

    private static Canvas GummyMaker()
    {
        var canvas = NewCanvas();
        var funnel = new PolygonShape([new(28, 8), new(100, 8), new(76, 34), new(52, 34)], 4f);
        Body(canvas, funnel, Palette.Lilac, 2.5f);
        // The cabinet's top at y 32 covers the funnel's outlet at 34, so the funnel seems to feed
        // into it.
        var box = Cabinet(canvas, Palette.Pink, 32);
        var window = new CircleShape(new Vec2(64, 70), 22);
        canvas.Fill(window, Palette.Cream.Light);
        // The gummies are not clipped, so their places must fit the window. The farthest ear, at
        // (52, 58), is about 17 from its centre, and 3.5 of radius plus 1.5 of outline bring it to
        // the window's radius of 22.
        foreach (var (x, y, tone) in new[] { (56f, 64f, Palette.GemGreen), (72f, 70f, Palette.GemYellow), (60f, 80f, Palette.GemRed) })
        {
            var gummy = new CircleShape(new Vec2(x, y), 7).Or(new CircleShape(new Vec2(x - 4, y - 6), 3.5f), new CircleShape(new Vec2(x + 4, y - 6), 3.5f));
            canvas.Fill(gummy.Grow(1.5f), tone.Deep);
            canvas.Fill(gummy, Effects.Diagonal(gummy.Bounds, tone.Light, tone.Base));
        }

        Glass(canvas, window, Palette.Ice, 0.3f);
        // The gold frame goes last so that it covers the edge of the glass.
        canvas.Fill(window.Outline(5f), Palette.Gold.Base);
        foreach (var x in new[] { 24f, 104f })
        {
            Bolt(canvas, new Vec2(x, 104), 5, Palette.Teal);
        }

        Effects.Specular(canvas, box.Grow(-3f), new Vec2(34, 42), 12, 4, -10f, 0.6f);
        return canvas;
    }

    private static Canvas IceMachine()
    {
        var canvas = NewCanvas();
        var box = Cabinet(canvas, Palette.Sky);
        var panel = new RoundedRectShape(24, 22, 80, 48, 8);
        canvas.Fill(panel.Grow(2f), Palette.Sky.Deep);
        canvas.Fill(panel, Effects.Diagonal(panel.Bounds, Palette.Ice.Light, Palette.Ice.Base));
        var flake = new Vec2(64, 46);
        for (var i = 0; i < 3; i++)
        {
            // Each arm runs through the centre, from an angle to the one opposite it, so three
            // arms 60 degrees apart make a six-pointed flake.
            var arm = PolylineShape.Segment(Vec2.Polar(flake, 18, i * MathF.PI / 3), Vec2.Polar(flake, 18, i * MathF.PI / 3 + MathF.PI), 4f);
            canvas.Fill(arm, Palette.Sky.Dark);
        }

        canvas.Fill(new CircleShape(flake, 5), Palette.White);
        var tray = new RoundedRectShape(30, 80, 68, 28, 6);
        Hole(canvas, tray, Palette.Sky);
        foreach (var (x, y) in new[] { (44f, 94f), (62f, 92f), (80f, 95f) })
        {
            // The tilt comes from the position: x % 20 gives 4, 2 and 0 degrees for the three
            // cubes. Moving a cube sideways therefore changes its tilt as well.
            var cube = new RoundedRectShape(x - 8, y - 8, 16, 16, 4).Rotate(new Vec2(x, y), x % 20);
            canvas.Fill(cube.Grow(1.5f), Palette.Ice.Deep);
            canvas.Fill(cube, Effects.Diagonal(cube.Bounds, Palette.White, Palette.Ice.Base));
        }

        Effects.Specular(canvas, box.Grow(-3f), new Vec2(34, 18), 14, 3, -8f, 0.6f);
        return canvas;
    }

    private static Canvas SteelPipe()
    {
        var canvas = NewCanvas();
        var steel = Palette.Grey;
        // The pipe runs from x 0 to 128 with square corners, so it meets both sides of the cell
        // with no rounded end.
        var pipe = new RoundedRectShape(0, 40, 128, 48, 0);
        Effects.DropShadow(canvas, pipe, 0.8f);
        canvas.Fill(pipe.Grow(2.5f), steel.Deep);
        canvas.Fill(pipe, LinearGradient.Vertical(40, 88, steel.Light, Palette.White, steel.Base, steel.Dark));
        // The flanges span x 8 to 22 and 106 to 120, mirrored about the middle. Their bolts sit on
        // the centre line, 7 in from the side and 8 from either end.
        foreach (var x in new[] { 8f, 106f })
        {
            var flange = new RoundedRectShape(x, 30, 14, 68, 4);
            Body(canvas, flange, steel, 2.5f);
            Bolt(canvas, new Vec2(x + 7, 38), 3, steel);
            Bolt(canvas, new Vec2(x + 7, 90), 3, steel);
        }

        // The ring and both spokes are joined before Body paints them, so the wheel gets one
        // outline and no seams where the spokes meet the ring.
        var valve = new CircleShape(new Vec2(64, 64), 16).Outline(6f).Or(PolylineShape.Segment(new Vec2(64, 48), new Vec2(64, 80), 5f), PolylineShape.Segment(new Vec2(48, 64), new Vec2(80, 64), 5f));
        Body(canvas, valve, Palette.GemRed, 2f);
        Bolt(canvas, new Vec2(64, 64), 5, Palette.Gold);
        return canvas;
    }

    private static Canvas LightbulbCabinet()
    {
        var canvas = NewCanvas();
        Cabinet(canvas, Palette.Teal, 10);
        foreach (var (x, y) in new[] { (42f, 42f), (86f, 42f), (42f, 88f), (86f, 88f) })
        {
            var cell = new RoundedRectShape(x - 18, y - 18, 36, 36, 6);
            canvas.Fill(cell, Palette.Night.Dark);
            // The glow comes after the dark cell, which gives it contrast, and before the bulb,
            // which stays crisp on top.
            Effects.Glow(canvas, new Vec2(x, y - 2), 20, Palette.Gold.Light, 0.7f);
            var bulb = new CircleShape(new Vec2(x, y - 4), 10).Or(new RoundedRectShape(x - 5, y + 2, 10, 8, 2));
            canvas.Fill(bulb.Grow(1.8f), Palette.Gold.Dark);
            canvas.Fill(bulb, new RadialGradient(new Vec2(x - 3, y - 7), 14, GradientStops.Even(Palette.White, Palette.Gold.Light, Palette.Gold.Base)));
            canvas.Fill(new RoundedRectShape(x - 5, y + 8, 10, 6, 2), Palette.Grey.Dark);
        }

        return canvas;
    }

    private static Canvas MoleBox()
    {
        var canvas = NewCanvas();
        // The head reaches down to y 80 and the crate starts at 66, so painting the crate second
        // sinks the mole into it. The paws follow at y 68 to lie over the rim. Both mole calls
        // need the same centre and scale to line up.
        MoleHead(canvas, new Vec2(64, 50), 1f);
        var box = new RoundedRectShape(12, 66, 104, 54, 8);
        Body(canvas, box, Palette.Wood);
        Planks(canvas, box, 2, vertical: false, Palette.Wood);
        MolePaws(canvas, new Vec2(64, 50), 1f);
        return canvas;
    }

    /// <summary>A mole's round head with its eyes, snout, pink nose and teeth, at a scale of the goal icon's.</summary>
    public static void MoleHead(Canvas canvas, Vec2 centre, float scale)
    {
        var fur = Palette.Soil;
        // Scales an offset but not the centre, so features keep their places relative to the head
        // at any scale. The outline Body adds gets no scale and looks relatively thicker on a
        // small mole.
        Vec2 At(float dx, float dy) => centre + new Vec2(dx * scale, dy * scale);
        Body(canvas, new EllipseShape(centre, 30 * scale, 30 * scale), fur);
        foreach (var dx in new[] { -12f, 12f })
        {
            canvas.Fill(new CircleShape(At(dx, -6), 4.5f * scale), Palette.Ink);
            canvas.Fill(new CircleShape(At(dx - 1.5f, -7.5f), 1.5f * scale), Palette.White);
        }

        canvas.Fill(new EllipseShape(At(0, 12), 14 * scale, 10 * scale), fur.Light);
        Bolt(canvas, At(0, 6), 6 * scale, Palette.Pink);
        // The teeth are placed by their top left corners. At scale 1 they span -6 to -1 and 1 to 6
        // from the centre, which leaves a gap of 2.
        var left = At(-6, 16);
        var right = At(1, 16);
        canvas.Fill(new RoundedRectShape(left.X, left.Y, 5 * scale, 6 * scale, 1).Or(new RoundedRectShape(right.X, right.Y, 5 * scale, 6 * scale, 1)), Palette.White);
    }

    /// <summary>The mole's two paws on the rim below its head.</summary>
    public static void MolePaws(Canvas canvas, Vec2 centre, float scale)
    {
        // Separate from MoleHead so that a caller can paint the rim between the two calls. At
        // scale 0.5 the paws lie 12 to each side and 9 below the centre, while their outline stays
        // 2 wide.
        foreach (var dx in new[] { -24f, 24f })
        {
            var paw = new EllipseShape(centre + new Vec2(dx * scale, 18 * scale), 10 * scale, 7 * scale);
            canvas.Fill(paw.Grow(2f), Palette.Soil.Deep);
            canvas.Fill(paw, Palette.Soil.Light);
        }
    }
}
