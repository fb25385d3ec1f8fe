using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>The parts the machines are built from on the board: the ice machine's crusher and ice, the steel pipe's valve and
/// segment, the dynamite box with its sticks and blast, the lightbulb cabinet's bay and bulb, and the mole box with its mole.</summary>
public sealed class MachinePartPainter : IPainterFamily
{
    private static readonly (string Name, Tone Tone)[] StickColours =
        [("red", Palette.GemRed), ("blue", Palette.GemBlue), ("green", Palette.GemGreen), ("yellow", Palette.GemYellow), ("purple", Palette.GemPurple)];

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "ice_machine_crusher", Crusher(), Size);
        set.Add(Folder, "ice_machine_ice", IceBlock(), Size);
        set.Add(Folder, "steel_pipe_valve", PipeValve(), Size);
        set.Add(Folder, "steel_pipe_segment", PipeSegment(), Size);
        set.Add(Folder, "dynamite_box_crate", DynamiteCrate(), Size);
        set.Add(Folder, "dynamite_box_front", DynamiteFront(), Size);
        foreach (var (name, tone) in StickColours)
            set.Add(Folder, "dynamite_stick_" + name, DynamiteStick(tone), Size);
        set.Add(Folder, "dynamite_blast", Blast(), Size);
        set.Add(Folder, "lightbulb_cabinet_bay", LightbulbBay(), Size);
        set.Add(Folder, "lightbulb", Lightbulb(), Size);
        set.Add(Folder, "mole_box_back", MoleBoxBack(), Size);
        set.Add(Folder, "mole_box_front", MoleBoxFront(), Size);
        set.Add(Folder, "mole", Mole(), Size);
    }

    /// <summary>A blue machine block whose toothed jaw faces right, toward its ice.</summary>
    private static Canvas Crusher()
    {
        var canvas = NewCanvas();
        var body = new RoundedRectShape(6, 10, 92, 108, 14);
        Glossy(canvas, body, Palette.Sky);
        var panel = new RoundedRectShape(18, 24, 52, 40, 8);
        canvas.Fill(panel.Grow(2f), Palette.Sky.Deep);
        canvas.Fill(panel, Effects.Diagonal(panel.Bounds, Palette.Ice.Light, Palette.Ice.Base));
        var flake = new Vec2(44, 44);
        for (var i = 0; i < 3; i++)
            canvas.Fill(PolylineShape.Segment(Vec2.Polar(flake, 14, i * MathF.PI / 3), Vec2.Polar(flake, 14, i * MathF.PI / 3 + MathF.PI), 3.5f), Palette.Sky.Dark);
        canvas.Fill(new CircleShape(flake, 4), Palette.White);
        var jaw = new RoundedRectShape(90, 16, 30, 96, 6);
        Body(canvas, jaw, Palette.Grey, 2.5f);
        for (var i = 0; i < 5; i++)
        {
            var y = 22 + i * 18;
            canvas.Fill(new PolygonShape([new(118, y), new(126, y + 8), new(118, y + 16)], 1f), Palette.Grey.Dark);
        }

        foreach (var y in new[] { 86f, 104f })
            Bolt(canvas, new Vec2(26, y), 4, Palette.Gold);
        canvas.Fill(new RoundedRectShape(40, 80, 40, 8, 4).Or(new RoundedRectShape(40, 96, 40, 8, 4)), Palette.Sky.Deep, 0.8f);
        return canvas;
    }

    /// <summary>A chunky block of ice filling its cell, with frost and a crack.</summary>
    private static Canvas IceBlock()
    {
        var canvas = NewCanvas();
        var block = Cell(5f, 14f);
        Effects.DropShadow(canvas, block, 0.8f);
        canvas.Fill(block.Grow(2.5f), Palette.Ice.Deep);
        canvas.Fill(block, Effects.Diagonal(block.Bounds, Palette.White, Palette.Ice.Light, Palette.Ice.Base, Palette.Ice.Dark));
        canvas.Fill(new RoundedRectShape(14, 14, 100, 100, 10).Outline(2f), Palette.White, 0.6f);
        Crack(canvas, block, Palette.Ice.Deep, new Vec2(70, 20), new Vec2(62, 48), new Vec2(78, 66), new Vec2(66, 100));
        Effects.Sparkle(canvas, new Vec2(32, 30), 9, 0.9f);
        return canvas;
    }

    /// <summary>The pipe's end: a flange and the red valve wheel, its pipe leaving to the right.</summary>
    private static Canvas PipeValve()
    {
        var canvas = NewCanvas();
        Pipe(canvas, 40, 128);
        var flange = new RoundedRectShape(14, 22, 30, 84, 6);
        Body(canvas, flange, Palette.Grey, 2.5f);
        Bolt(canvas, new Vec2(29, 32), 4, Palette.Grey);
        Bolt(canvas, new Vec2(29, 96), 4, Palette.Grey);
        var wheel = new CircleShape(new Vec2(74, 64), 22).Outline(7f)
            .Or(PolylineShape.Segment(new Vec2(74, 42), new Vec2(74, 86), 6f), PolylineShape.Segment(new Vec2(52, 64), new Vec2(96, 64), 6f));
        Body(canvas, wheel, Palette.GemRed, 2f);
        Bolt(canvas, new Vec2(74, 64), 7, Palette.Gold);
        return canvas;
    }

    /// <summary>A length of steel pipe across its cell with a bolted joint.</summary>
    private static Canvas PipeSegment()
    {
        var canvas = NewCanvas();
        Pipe(canvas, 0, 128);
        var joint = new RoundedRectShape(54, 34, 20, 60, 4);
        Body(canvas, joint, Palette.Grey, 2.5f);
        Bolt(canvas, new Vec2(64, 42), 3, Palette.Grey);
        Bolt(canvas, new Vec2(64, 86), 3, Palette.Grey);
        return canvas;
    }

    private static void Pipe(Canvas canvas, float from, float to)
    {
        var steel = Palette.Grey;
        var pipe = new RoundedRectShape(from, 42, to - from, 44, 0);
        Effects.DropShadow(canvas, pipe, 0.8f);
        canvas.Fill(pipe.Grow(2.5f), steel.Deep);
        canvas.Fill(pipe, LinearGradient.Vertical(42, 86, steel.Light, Palette.White, steel.Base, steel.Dark));
    }

    /// <summary>The inside of the open crate the sticks stand in, drawn over two by two cells.</summary>
    private static Canvas DynamiteCrate()
    {
        var canvas = new Canvas(2 * Size, 2 * Size);
        var box = new RoundedRectShape(8, 40, 240, 208, 16);
        Body(canvas, box, Palette.Wood);
        var inside = new RoundedRectShape(22, 54, 212, 180, 10);
        canvas.Fill(inside, LinearGradient.Vertical(54, 234, Palette.Wood.Deep, Palette.Wood.Dark));
        Planks(canvas, inside, 4, vertical: true, Palette.Wood);
        return canvas;
    }

    /// <summary>The crate's front board with its warning sign, over the sticks' feet.</summary>
    private static Canvas DynamiteFront()
    {
        var canvas = new Canvas(2 * Size, 2 * Size);
        var front = new RoundedRectShape(8, 150, 240, 98, 14);
        Body(canvas, front, Palette.Wood);
        Planks(canvas, front, 2, vertical: false, Palette.Wood);
        var sign = new RoundedRectShape(92, 166, 72, 56, 8);
        canvas.Fill(sign.Grow(3f), Palette.Wood.Deep);
        canvas.Fill(sign, Palette.Gold.Light);
        var bolt = new PolygonShape([new(134, 170), new(112, 198), new(127, 198), new(118, 218), new(144, 190), new(129, 190)], 0.5f);
        canvas.Fill(bolt, Palette.GemRed.Base);
        foreach (var x in new[] { 26f, 230f })
            Bolt(canvas, new Vec2(x, 199), 6, Palette.Grey);
        return canvas;
    }

    /// <summary>One upright stick of dynamite in a gem colour, with its paper band and fuse.</summary>
    private static Canvas DynamiteStick(Tone tone)
    {
        var canvas = NewCanvas();
        var stick = new RoundedRectShape(38, 28, 52, 96, 12);
        Glossy(canvas, stick, tone, 3f);
        canvas.Fill(new RoundedRectShape(38, 58, 52, 16, 0).And(stick), Palette.Cream.Light, 0.95f);
        canvas.Fill(new RoundedRectShape(38, 58, 52, 16, 0).And(stick).Outline(1.5f), tone.Deep, 0.6f);
        canvas.Fill(new PolylineShape([new(64, 30), new(70, 18), new(62, 10), new(68, 4)], 3f), Palette.Ink);
        Effects.Glow(canvas, new Vec2(68, 6), 7, Palette.Flame.Base, 0.9f);
        return canvas;
    }

    /// <summary>A round burst of flame for the explosion's flash.</summary>
    private static Canvas Blast()
    {
        var canvas = NewCanvas();
        var centre = new Vec2(64, 64);
        var points = new List<Vec2>();
        for (var i = 0; i < 24; i++)
            points.Add(Vec2.Polar(centre, i % 2 == 0 ? 60 : 40, i * MathF.PI / 12));
        var burst = new PolygonShape([.. points], 4f);
        canvas.Fill(burst, new RadialGradient(centre, 60, GradientStops.Even(Palette.White, Palette.Flame.Light, Palette.Flame.Base, Palette.Flame.Deep)));
        Effects.Glow(canvas, centre, 30, Palette.White, 0.9f);
        return canvas;
    }

    /// <summary>One cell of the cabinet: a teal frame round a dark socket the bulb stands in.</summary>
    private static Canvas LightbulbBay()
    {
        var canvas = NewCanvas();
        var frame = new RoundedRectShape(3, 3, 122, 122, 12);
        Body(canvas, frame, Palette.Teal, 2.5f);
        var socket = new RoundedRectShape(16, 16, 96, 96, 10);
        canvas.Fill(socket.Grow(2f), Palette.Teal.Deep);
        canvas.Fill(socket, LinearGradient.Vertical(16, 112, Palette.Night.Dark, Palette.Night.Deep));
        canvas.Fill(new RoundedRectShape(50, 96, 28, 12, 3), Palette.Grey.Dark);
        return canvas;
    }

    /// <summary>A pale bulb with its screw base; the game tints it in the cabinet's colour.</summary>
    private static Canvas Lightbulb()
    {
        var canvas = NewCanvas();
        Effects.Glow(canvas, new Vec2(64, 52), 52, Palette.White, 0.55f);
        var glass = new CircleShape(new Vec2(64, 50), 30).Or(new RoundedRectShape(48, 60, 32, 30, 8));
        canvas.Fill(glass.Grow(3f), Palette.Grey.Dark);
        canvas.Fill(glass, new RadialGradient(new Vec2(54, 40), 44, GradientStops.Even(Palette.White, Palette.Cream.Light, Palette.Grey.Light)));
        canvas.Fill(new PolylineShape([new(56, 78), new(60, 58), new(64, 70), new(68, 58), new(72, 78)], 2.5f), Palette.Grey.Base);
        var screw = new RoundedRectShape(50, 88, 28, 22, 5);
        canvas.Fill(screw.Grow(2f), Palette.Grey.Deep);
        canvas.Fill(screw, LinearGradient.Vertical(88, 110, Palette.Grey.Light, Palette.Grey.Base));
        for (var y = 94f; y < 108; y += 6)
            canvas.Fill(PolylineShape.Segment(new Vec2(50, y), new Vec2(78, y), 1.5f), Palette.Grey.Dark);
        Effects.Specular(canvas, glass, new Vec2(52, 36), 9, 5, -35f, 0.9f);
        return canvas;
    }

    /// <summary>The back wall of the mole box over two cells: the dark holes the moles duck into.</summary>
    private static Canvas MoleBoxBack()
    {
        var canvas = new Canvas(2 * Size, Size);
        var back = new RoundedRectShape(6, 20, 244, 100, 14);
        Body(canvas, back, Palette.Wood);
        foreach (var x in new[] { 43f, 128f, 213f })
            Hole(canvas, new EllipseShape(new Vec2(x, 66), 34, 16), Palette.Wood);
        return canvas;
    }

    /// <summary>The front board of the mole box, covering the lower half, with the moles' paw rests.</summary>
    private static Canvas MoleBoxFront()
    {
        var canvas = new Canvas(2 * Size, Size);
        var front = new RoundedRectShape(4, 66, 248, 58, 12);
        Body(canvas, front, Palette.Wood);
        Planks(canvas, front, 2, vertical: false, Palette.Wood);
        foreach (var x in new[] { 20f, 236f })
            Bolt(canvas, new Vec2(x, 95), 5, Palette.Grey);
        return canvas;
    }

    /// <summary>A round mole peeking up, paws on the rim.</summary>
    private static Canvas Mole()
    {
        var canvas = NewCanvas();
        MachineObstaclePainter.MoleHead(canvas, new Vec2(64, 62), 1.4f);
        MachineObstaclePainter.MolePaws(canvas, new Vec2(64, 62), 1.4f);
        return canvas;
    }
}
