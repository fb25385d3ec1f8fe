/*
 * Draws one-cell obstacle sprites by layering filled shapes and registers each in the sprite set
 * under a string key. Paint is the entry point: it calls one drawing method per sprite, and each
 * starts from NewCanvas, fills from back to front and returns the canvas, so no state passes
 * between them. Later fills cover earlier ones, so the order of the steps inside a method is part
 * of the picture. Jar takes its contents as a callback, which lets one glass jar hold either
 * gummies or cookies. Coordinates are literal units with y growing downward, laid out for a cell
 * about 128 wide.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>Single objects that stand in a cell: toys, pots, jars, lanterns and other keepsakes.</summary>
public sealed class FigureObstaclePainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "balloon", Balloon(Palette.Pink), Size);
        // The suffix and tone travel as a pair, so another colour needs just one more tuple; its
        // key becomes "balloon_" plus the suffix, beside the plain pink "balloon".
        foreach (var (name, tone) in new[] { ("blue", Palette.GemBlue), ("green", Palette.GemGreen), ("yellow", Palette.GemYellow), ("red", Palette.GemRed), ("purple", Palette.GemPurple) })
            set.Add(Folder, "balloon_" + name, Balloon(tone), Size);
        set.Add(Folder, "duck", Duck(), Size);
        set.Add(Folder, "frog", Frog(), Size);
        set.Add(Folder, "birdhouse", Birdhouse(), Size);
        set.Add(Folder, "honey_pot", HoneyPot(), Size);
        set.Add(Folder, "potted_plant", PottedPlant(), Size);
        set.Add(Folder, "gummy_container", Jar(Palette.Lilac, Gummies), Size);
        set.Add(Folder, "bow_tie", BowTie(), Size);
        set.Add(Folder, "lantern_on", Lantern(lit: true), Size);
        set.Add(Folder, "lantern_off", Lantern(lit: false), Size);
        set.Add(Folder, "owl_statue", Owl(), Size);
        set.Add(Folder, "mailbox", Mailbox(), Size);
        set.Add(Folder, "cookie_jar", Jar(Palette.Pink, Cookies), Size);
        set.Add(Folder, "treasure_map", TreasureMap(), Size);
        set.Add(Folder, "teacup_shelf", TeacupShelf(), Size);
    }

    /// <summary>
    /// Stacks four discs, all sized from radius except the fixed 1.5 ink rim. The pupil sits 0.25
    /// radius off centre and is 0.6 radius wide from its middle, so it reaches 0.85 and stays
    /// inside the white. The glint lies half a radius from the pupil's centre and straddles its
    /// upper left edge.
    /// </summary>
    private static void Eye(Canvas canvas, Vec2 at, float radius)
    {
        canvas.Fill(new CircleShape(at, radius + 1.5f), Palette.Ink);
        canvas.Fill(new CircleShape(at, radius), Palette.White);
        canvas.Fill(new CircleShape(at + new Vec2(radius * 0.2f, radius * 0.15f), radius * 0.6f), Palette.Ink);
        canvas.Fill(new CircleShape(at + new Vec2(-radius * 0.1f, -radius * 0.25f), radius * 0.22f), Palette.White);
    }

    private static Canvas Balloon(Tone tone)
    {
        var canvas = NewCanvas();
        var body = new EllipseShape(new Vec2(64, 52), 36, 42);
        // The knot's tip at y 92 lies inside the ellipse, whose bottom is at 94, so the union
        // below is one connected silhouette with a single outline.
        var knot = new PolygonShape([new(58, 100), new(70, 100), new(64, 92)], 1.5f);
        // The string goes down before the body so that the knot's outline covers its upper end at
        // y 100.
        canvas.Fill(new PolylineShape([new(64, 100), new(60, 108), new(68, 116), new(62, 124)], 2f), Palette.Ink, 0.8f);
        Body(canvas, body.Or(knot), tone);
        Effects.Specular(canvas, body.Grow(-4f), new Vec2(50, 30), 12, 7, -35f);
        canvas.Fill(new CircleShape(new Vec2(42, 54), 3), Palette.White, 0.7f);
        return canvas;
    }

    /// <summary>
    /// Layers its own outline and fills in place of Body, because the trunk and the head need
    /// different gradients inside one shared outline.
    /// </summary>
    private static Canvas Duck()
    {
        var canvas = NewCanvas();
        var tone = Palette.GemYellow;
        var body = new EllipseShape(new Vec2(66, 86), 44, 28).Or(new PolygonShape([new(96, 70), new(116, 58), new(108, 84)], 5f));
        var head = new CircleShape(new Vec2(52, 46), 26);
        var beak = new EllipseShape(new Vec2(24, 54), 14, 7).Rotate(new Vec2(24, 54), 8);
        Effects.DropShadow(canvas, body.Or(head), 0.8f);
        // The beak is painted before the head. It spans roughly x 10 to 38 and the head starts at
        // x 26, so the head hides its root and the beak seems to come from behind the cheek.
        canvas.Fill(beak.Grow(2.5f), Palette.Flame.Deep);
        canvas.Fill(beak, Effects.Diagonal(beak.Bounds, Palette.Flame.Base, Palette.Flame.Dark));
        // Growing the union gives one outline around the whole duck. Outlining the body and head
        // separately would leave a dark seam where they meet.
        canvas.Fill(body.Or(head).Grow(3f), tone.Deep);
        canvas.Fill(body, Effects.Diagonal(body.Bounds, tone.Light, tone.Base, tone.Dark));
        canvas.Fill(head, new RadialGradient(new Vec2(44, 36), 40, GradientStops.Even(tone.Light, tone.Base, tone.Dark)));
        Effects.RimLight(canvas, body.Or(head), tone, 2.5f);
        var wing = new EllipseShape(new Vec2(76, 84), 20, 11).Rotate(new Vec2(76, 84), -15);
        canvas.Fill(wing.Outline(2.5f), tone.Dark, 0.8f);
        Eye(canvas, new Vec2(50, 42), 6.5f);
        canvas.Fill(new CircleShape(new Vec2(62, 56), 5), Palette.Pink.Base, 0.45f);
        Effects.Specular(canvas, head.Grow(-3f), new Vec2(44, 30), 9, 5, -35f);
        return canvas;
    }

    private static Canvas Frog()
    {
        var canvas = NewCanvas();
        var tone = Palette.GemGreen;
        // The two bumps share their centres with the eyes drawn below. A bump has radius 17 and an
        // eye 11 plus a 1.5 rim, which leaves a green lid 4.5 wide; move a bump and its eye
        // together.
        var head = new EllipseShape(new Vec2(64, 76), 50, 38).Or(new CircleShape(new Vec2(38, 42), 17), new CircleShape(new Vec2(90, 42), 17));
        Glossy(canvas, head, tone);
        canvas.Fill(new EllipseShape(new Vec2(64, 90), 34, 18), tone.Light, 0.5f);
        Eye(canvas, new Vec2(38, 42), 11);
        Eye(canvas, new Vec2(90, 42), 11);
        canvas.Fill(new PolylineShape(Outlines.Arc(new Vec2(64, 70), 22, 25, 155, 20), 4f), tone.Deep);
        canvas.Fill(new EllipseShape(new Vec2(30, 78), 8, 5), Palette.Pink.Base, 0.6f);
        canvas.Fill(new EllipseShape(new Vec2(98, 78), 8, 5), Palette.Pink.Base, 0.6f);
        return canvas;
    }

    private static Canvas Birdhouse()
    {
        var canvas = NewCanvas();
        var house = new RoundedRectShape(28, 50, 72, 66, 6);
        var roof = new PolygonShape([new(64, 10), new(116, 56), new(12, 56)], 5f);
        Body(canvas, house, Palette.Wood);
        // The planks are laid before the roof and the entrance, so both cover the plank pattern
        // where they overlap it.
        Planks(canvas, house, 3, vertical: true, Palette.Wood);
        Body(canvas, roof, Palette.Pink);
        // The shadow line under the eaves is a straight stroke cut to the roof by And, so its ends
        // follow the slanted edges and do not poke out.
        canvas.Fill(PolylineShape.Segment(new Vec2(20, 52), new Vec2(108, 52), 3f).And(roof), Palette.Pink.Deep, 0.5f);
        Hole(canvas, new CircleShape(new Vec2(64, 76), 13), Palette.Wood);
        // The perch is painted twice, first grown by 1.5 in the deep tone and then at its true
        // width, which gives it an outline without calling Body.
        canvas.Fill(PolylineShape.Segment(new Vec2(54, 100), new Vec2(74, 100), 5f).Grow(1.5f), Palette.Wood.Deep);
        canvas.Fill(PolylineShape.Segment(new Vec2(54, 100), new Vec2(74, 100), 5f), Palette.Wood.Light);
        Effects.Specular(canvas, roof.Grow(-3f), new Vec2(48, 32), 12, 4, -40f, 0.7f);
        return canvas;
    }

    internal static Canvas HoneyPot()
    {
        var canvas = NewCanvas();
        var pot = new EllipseShape(new Vec2(64, 78), 44, 38).Or(new RoundedRectShape(34, 30, 60, 22, 8));
        Body(canvas, pot, Palette.Clay);
        // The stripe is a plain rectangle from x 18 to 110, wider than the pot, and the
        // intersection gives it the pot's curved ends. Reshaping the pot reshapes the stripe too.
        var band = new RoundedRectShape(18, 66, 92, 12, 0).And(pot);
        canvas.Fill(band, Palette.Cream.Base, 0.9f);
        // Both drips start at y 36, inside the slab that covers y 24 to 40, so the honey is one
        // shape. They end at 60 and 68, and the uneven lengths make it look as if it is running.
        var honey = new RoundedRectShape(30, 24, 68, 16, 8).Or(new EllipseShape(new Vec2(46, 48), 6, 12), new EllipseShape(new Vec2(78, 52), 5, 16));
        canvas.Fill(honey.Grow(2.5f), Palette.Gold.Deep);
        canvas.Fill(honey, Effects.Diagonal(honey.Bounds, Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark));
        canvas.Fill(new EllipseShape(new Vec2(52, 30), 12, 3), Palette.White, 0.7f);
        Effects.Specular(canvas, pot.Grow(-4f), new Vec2(38, 70), 8, 12, -20f, 0.6f);
        return canvas;
    }

    internal static Canvas PottedPlant()
    {
        var canvas = NewCanvas();
        var leaf = Palette.Mint;
        // Each tuple holds a leaf's centre and its tilt in degrees. The list order is the stacking
        // order, so a later leaf overlaps an earlier one.
        foreach (var (x, y, degrees) in new[] { (42f, 50f, -40f), (86f, 50f, 40f), (64f, 38f, 0f), (34f, 70f, -70f), (94f, 70f, 70f) })
        {
            var blade = new EllipseShape(new Vec2(x, y), 11, 24).Rotate(new Vec2(x, y), degrees);
            Body(canvas, blade, leaf, 2.5f);
            // The vein is built upright and turned about the same point by the same angle as the
            // blade, which keeps it on the blade's long axis. It reaches 18 from the centre
            // against the blade's 24, so it stops short of both tips.
            canvas.Fill(PolylineShape.Segment(new Vec2(x, y - 18), new Vec2(x, y + 18), 1.6f).Rotate(new Vec2(x, y), degrees), leaf.Dark, 0.7f);
        }

        var flower = new Vec2(64, 30);
        canvas.Fill(new PolygonShape(Outlines.Star(flower, 15, 9, 5), 4f).Grow(2.5f), Palette.Pink.Deep);
        // The gradient box is the flower's centre plus or minus 18, written out as numbers. It
        // does not follow the flower variable, so moving the flower means changing these four
        // values too.
        canvas.Fill(new PolygonShape(Outlines.Star(flower, 15, 9, 5), 4f), Effects.Diagonal(new Bounds(46, 12, 82, 48), Palette.Pink.Light, Palette.Pink.Base));
        Bolt(canvas, flower, 5, Palette.Gold);
        var pot = new PolygonShape([new(30, 78), new(98, 78), new(88, 120), new(40, 120)], 5f);
        // The pot comes after the leaves so that it hides the lower parts of the side leaves,
        // which then seem to grow out of it.
        Body(canvas, pot, Palette.Clay);
        canvas.Fill(new RoundedRectShape(24, 72, 80, 14, 5).Grow(2.5f), Palette.Clay.Deep);
        // The rim spans y 72 to 86 and the gradient uses the same two values, so the full
        // light-to-base change falls on the rim. It overlaps the pot's top edge at y 78.
        canvas.Fill(new RoundedRectShape(24, 72, 80, 14, 5), LinearGradient.Vertical(72, 86, Palette.Clay.Light, Palette.Clay.Base));
        return canvas;
    }

    /// <summary>A glass jar with a coloured lid and something to collect inside.</summary>
    private static Canvas Jar(Tone lid, Action<Canvas, IShape> contents)
    {
        // Paints in the order shadow, outline, back glass, contents, front glass, lid. The
        // contents sit between two glass layers, which is what makes them look enclosed.
        var canvas = NewCanvas();
        var jar = new RoundedRectShape(22, 34, 84, 86, 24);
        Effects.DropShadow(canvas, jar, 0.8f);
        canvas.Fill(jar.Grow(3f), Palette.Sky.Deep, 0.9f);
        canvas.Fill(jar, Palette.Ice.Light, 0.8f);
        // The callback gets the jar shrunk by 4, so a strip of bare glass remains as the wall. Jar
        // does not clip what the callback paints; the callback must intersect its own shapes with
        // the one it is given.
        contents(canvas, jar.Grow(-4f));
        // This front film is thinnest at its middle stop, 0.15 against 0.5 and 0.35 at the ends,
        // so the contents stay readable while the corners look like glass.
        canvas.Fill(jar, Effects.Diagonal(jar.Bounds, Palette.White.WithAlpha(0.5f), Palette.Ice.Base.WithAlpha(0.15f), Palette.Ice.Dark.WithAlpha(0.35f)));
        canvas.Fill(new RoundedRectShape(30, 44, 10, 60, 5), Palette.White, 0.6f);
        // The cap ends at y 38 and the jar starts at 34, so the cap overlaps the jar's top edge
        // and has to be drawn after it.
        var cap = new RoundedRectShape(28, 16, 72, 22, 8);
        Body(canvas, cap, lid, 2.5f);
        Bolt(canvas, new Vec2(64, 14), 6, lid);
        Effects.Sparkle(canvas, new Vec2(92, 52), 7);
        return canvas;
    }

    private static void Gummies(Canvas canvas, IShape inside)
    {
        Tone[] tones = [Palette.GemRed, Palette.GemGreen, Palette.GemYellow, Palette.Sky, Palette.Pink, Palette.Flame];
        // The fixed seed makes the pile the same on each run. A bear takes three values in the
        // order x, y, tilt, so adding or reordering a draw shifts the bears that follow.
        var random = new SeededRandom(2718);
        for (var i = 0; i < 11; i++)
        {
            // Centres stay between y 58 and 110 while the jar runs from 34 to 120, so the pile
            // fills the lower part and leaves room under the lid.
            var at = new Vec2(random.Range(34, 94), random.Range(58, 110));
            var bear = new CircleShape(at, 8).Or(new CircleShape(at + new Vec2(-5, -8), 4), new CircleShape(at + new Vec2(5, -8), 4)).Rotate(at, random.Range(-40, 40));
            // Eleven bears cycle through six tones, so the first five tones appear twice and the
            // last one once.
            var tone = tones[i % tones.Length];
            // The intersection comes after Grow, so the outline is cut at the glass along with the
            // bear.
            canvas.Fill(bear.Grow(1.5f).And(inside), tone.Deep);
            canvas.Fill(bear.And(inside), Effects.Diagonal(bear.Bounds, tone.Light, tone.Base));
        }
    }

    private static void Cookies(Canvas canvas, IShape inside)
    {
        var random = new SeededRandom(1414);
        // Cookies sit at fixed places and overlap in list order; the random values move just the
        // chips.
        foreach (var (x, y) in new[] { (46f, 100f), (80f, 102f), (62f, 82f), (40f, 70f), (86f, 70f) })
        {
            var at = new Vec2(x, y);
            var cookie = new CircleShape(at, 15);
            canvas.Fill(cookie.Grow(2f).And(inside), Palette.Wood.Deep);
            canvas.Fill(cookie.And(inside), Effects.Diagonal(cookie.Bounds, Palette.Wood.Light, Palette.Wood.Base));
            for (var i = 0; i < 4; i++)
            {
                // A chip lies at most about 12.7 from the cookie's centre and has radius 2.4, so
                // it reaches about 15.1. That is on the cookie's radius of 15 or just into its
                // 2-unit rim, so clipping chips to the jar is enough. Widening the range would
                // need a clip to the cookie.
                var chip = at + new Vec2(random.Range(-9, 9), random.Range(-9, 9));
                canvas.Fill(new CircleShape(chip, 2.4f).And(inside), Palette.Soil.Deep);
            }
        }
    }

    private static Canvas BowTie()
    {
        var canvas = NewCanvas();
        var tone = Palette.Pink;
        // The wings mirror each other about x 64, with 12 facing 116 and 60 facing 68. The gap
        // between them is covered by the knot, which spans x 50 to 78 and is therefore drawn last.
        var wings = new PolygonShape([new(12, 34), new(60, 56), new(60, 72), new(12, 94)], 8f)
            .Or(new PolygonShape([new(116, 34), new(68, 56), new(68, 72), new(116, 94)], 8f));
        Glossy(canvas, wings, tone);
        foreach (var at in new Vec2[] { new(26, 52), new(32, 78), new(98, 50), new(94, 78), new(44, 64), new(84, 64) })
        {
            canvas.Fill(new CircleShape(at, 4.5f).And(wings), Palette.White, 0.85f);
        }

        var knot = new RoundedRectShape(50, 46, 28, 36, 10);
        Body(canvas, knot, tone, 2.5f);
        return canvas;
    }

    /// <summary>
    /// Draws both lamp states on the same geometry, so switching between them does not make the
    /// lantern jump. The flag changes tones, the highlight's strength and whether the two light
    /// layers are added.
    /// </summary>
    private static Canvas Lantern(bool lit)
    {
        var canvas = NewCanvas();
        var tone = lit ? Palette.Flame : Palette.Grey;
        var body = new EllipseShape(new Vec2(64, 66), 40, 36);
        // The halo is painted before the body, which covers its middle and leaves light showing
        // just around the outline.
        if (lit)
        {
            Effects.Glow(canvas, new Vec2(64, 66), 64, Palette.Gold.Light, 0.8f);
        }

        Body(canvas, body, tone);
        for (var i = -2; i <= 2; i++)
        {
            // The half-widths run 32, 17, 2, 17, 32 while the height stays 36. Ellipses that share
            // their top and bottom points read as ribs bending around a ball, and And(body) trims
            // the strokes at its edge.
            var rib = new EllipseShape(new Vec2(64, 66), MathF.Abs(i) * 15f + 2f, 36).Outline(2f).And(body);
            canvas.Fill(rib, tone.Deep, 0.5f);
        }

        if (lit)
        {
            // The inner light goes over the ribs so that it washes them out near the flame. It
            // fades to zero opacity at radius 36, which avoids a visible edge.
            canvas.Fill(body, new RadialGradient(new Vec2(64, 70), 36, GradientStops.Even(Palette.White.WithAlpha(0.9f), Palette.Gold.Light.WithAlpha(0.3f), Palette.Gold.Light.WithAlpha(0f))));
        }

        // The caps span y 24 to 36 and 98 to 110, overlapping the body's ends at 30 and 102. The
        // cords below start and stop at 24 and 110, so moving a cap means moving its cord.
        foreach (var y in new[] { 24f, 98f })
        {
            Body(canvas, new RoundedRectShape(44, y, 40, 12, 4), lit ? Palette.GemRed : Palette.Lilac, 2.5f);
        }

        canvas.Fill(PolylineShape.Segment(new Vec2(64, 110), new Vec2(64, 124), 3f), Palette.Ink);
        canvas.Fill(PolylineShape.Segment(new Vec2(64, 6), new Vec2(64, 24), 3f), Palette.Ink);
        Effects.Specular(canvas, body.Grow(-4f), new Vec2(46, 48), 10, 6, -35f, lit ? 0.8f : 0.5f);
        return canvas;
    }

    private static Canvas Owl()
    {
        var canvas = NewCanvas();
        var stone = Palette.Grey;
        var plinth = new RoundedRectShape(22, 104, 84, 18, 5);
        var body = new EllipseShape(new Vec2(64, 66), 38, 42)
            .Or(new PolygonShape([new(30, 40), new(36, 12), new(54, 30)], 3f), new PolygonShape([new(98, 40), new(92, 12), new(74, 30)], 3f));
        // The plinth starts at y 104 and the body reaches 108, so painting the body second makes
        // the owl stand on it.
        Body(canvas, plinth, Palette.Lilac);
        Body(canvas, body, stone);
        canvas.Fill(new EllipseShape(new Vec2(64, 84), 22, 20), stone.Light, 0.6f);
        for (var i = 0; i < 3; i++)
        {
            canvas.Fill(new PolylineShape(Outlines.Arc(new Vec2(64, 74 + i * 8), 10, 30, 150, 10), 2f), stone.Dark, 0.6f);
        }

        // Eye fills its ball white, so the gold irises are layered here. With the 2-unit rim each
        // eye has radius 16, and the centres are 32 apart, so the rims just touch at x 64, where
        // the beak begins.
        foreach (var x in new[] { 48f, 80f })
        {
            canvas.Fill(new CircleShape(new Vec2(x, 52), 14).Grow(2f), stone.Deep);
            canvas.Fill(new CircleShape(new Vec2(x, 52), 14), Palette.Gold.Light);
            canvas.Fill(new CircleShape(new Vec2(x, 52), 7), Palette.Ink);
            canvas.Fill(new CircleShape(new Vec2(x - 2.5f, 49), 2.5f), Palette.White);
        }

        var beak = new PolygonShape([new(58, 64), new(70, 64), new(64, 76)], 1.5f);
        canvas.Fill(beak.Grow(2f), Palette.Flame.Deep);
        canvas.Fill(beak, Palette.Flame.Base);
        return canvas;
    }

    private static Canvas Mailbox()
    {
        var canvas = NewCanvas();
        var post = new RoundedRectShape(56, 76, 16, 46, 3);
        Body(canvas, post, Palette.Wood);
        // The ellipse is first cut to the part above y 40 and then joined to the box. It is as
        // wide as the box, x 18 to 100, so it forms a domed top that rises to y 10 with flush
        // sides.
        var box = new RoundedRectShape(18, 26, 82, 56, 6).Or(new EllipseShape(new Vec2(59, 30), 41, 20).And(new RoundedRectShape(18, 0, 82, 40, 0)));
        Glossy(canvas, box, Palette.Sky);
        canvas.Fill(new RoundedRectShape(34, 44, 50, 8, 4), Palette.Sky.Deep);
        var flag = new RoundedRectShape(100, 18, 6, 44, 3).Or(new RoundedRectShape(100, 18, 22, 14, 3));
        Body(canvas, flag, Palette.GemRed, 2.5f);
        canvas.Fill(new PolygonShape(Outlines.Heart(new Vec2(59, 68), 16)), Palette.Pink.Base);
        return canvas;
    }

    private static Canvas TreasureMap()
    {
        var canvas = NewCanvas();
        var paper = Palette.Cream;
        var sheet = new PolygonShape([new(20, 26), new(108, 18), new(112, 102), new(16, 110)], 4f);
        Body(canvas, sheet, paper, 2.5f);
        // This second coat covers the sheet's fill but not the outline Body put around it; at 0.8
        // opacity some of the paper tone still shows through.
        canvas.Fill(sheet, Effects.Diagonal(sheet.Bounds, Palette.Cream.Light, Palette.Wood.Light, Palette.Cream.Dark), 0.8f);
        var path = new[] { new Vec2(30, 92), new(44, 80), new(40, 64), new(58, 58), new(70, 70), new(84, 54) };
        for (var i = 1; i < path.Length; i++)
        {
            // Each dash covers the middle half of its segment, which leaves a gap at each bend.
            // From (30, 92) to (44, 80) it runs from (33.5, 89) to (40.5, 83); six points give
            // five dashes.
            canvas.Fill(PolylineShape.Segment(Vec2.Lerp(path[i - 1], path[i], 0.25f), Vec2.Lerp(path[i - 1], path[i], 0.75f), 3.5f), Palette.Soil.Dark, 0.9f);
        }

        var cross = PolylineShape.Segment(new Vec2(84, 34), new Vec2(100, 50), 6f).Or(PolylineShape.Segment(new Vec2(100, 34), new Vec2(84, 50), 6f));
        canvas.Fill(cross.Grow(1.5f), Palette.GemRed.Deep);
        canvas.Fill(cross, Palette.GemRed.Base);
        foreach (var x in new[] { 14f, 106f })
        {
            // The rolls follow the slanted sheet and stick out 4 past it at both ends. The left
            // edge runs from y 26 to 110 and its roll from 22 to 114; the right edge runs from 18
            // to 102 and its roll from 14 to 106.
            var roll = new RoundedRectShape(x, x < 50 ? 22 : 14, 10, 92, 5);
            Body(canvas, roll, Palette.Wood, 2f);
        }

        return canvas;
    }

    private static Canvas TeacupShelf()
    {
        var canvas = NewCanvas();
        var shelf = new RoundedRectShape(8, 84, 112, 14, 4);
        var frame = new RoundedRectShape(12, 16, 104, 96, 10);
        Body(canvas, frame, Palette.Wood);
        // The recess is the frame shrunk by 8, so it spans y 24 to 104, the same range as its
        // gradient. The shelf must follow it or it would be covered.
        canvas.Fill(frame.Grow(-8f), LinearGradient.Vertical(24, 104, Palette.Wood.Dark, Palette.Wood.Base));
        Body(canvas, shelf, Palette.Wood, 2.5f);
        foreach (var (x, tone) in new[] { (38f, Palette.Pink), (90f, Palette.Teal) })
        {
            var cup = new PolygonShape([new(x - 20, 52), new(x + 20, 52), new(x + 14, 82), new(x - 14, 82)], 4f);
            // The handle is a ring centred on the cup's rim corner and painted before the cup,
            // which hides the inner half.
            var handle = new CircleShape(new Vec2(x + 20, 64), 7).Outline(4f);
            canvas.Fill(handle.Grow(2f), tone.Deep);
            canvas.Fill(handle, tone.Base);
            Glossy(canvas, cup, tone, 2.5f);
            // The stripe is as wide as the cup's rim, but the cup tapers to about 18 either side
            // at this height, so the intersection trims the ends.
            canvas.Fill(new RoundedRectShape(x - 20, 60, 40, 5, 0).And(cup), Palette.White, 0.8f);
            // The saucer goes last because it hides the cup's foot at y 82 and spans the shelf's
            // top edge at 84.
            canvas.Fill(new EllipseShape(new Vec2(x, 84), 24, 4), Palette.Cream.Light);
        }

        return canvas;
    }
}
