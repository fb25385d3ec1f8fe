/*
 * Paints six full-size scenes, each once by day and once by night, and hands every finished canvas
 * to AddPiece. A scene is a method taking a canvas and a night flag, and it draws from back to
 * front, so the order of its fills decides what hides what. Park, Beach and City start from Sky,
 * while Boutique, Park and City lay their floor with Ground. Scattered details come from
 * generators with fixed seeds, so adding, removing or reordering a random call shifts every later
 * detail in that scene.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Scenes behind the avatar, each by day and by night: runway, boutique, park, beach, city and studio.</summary>
public sealed class BackdropPainter : IPainterFamily
{
    private const string Slot = "Background";
    private const int W = Figure.Width;
    private const int H = Figure.Height;
    /// <summary>
    /// Where Ground begins and where the Sky and Boutique wall gradients end. Runway, Beach and
    /// Studio place their own floor lines instead.
    /// </summary>
    private const float Horizon = 760f;
    private static readonly Colourway Day = new("day", Palette.Sky);
    private static readonly Colourway Night = new("night", Palette.Night);

    public void Paint(SpriteSet set)
    {
        (string Style, Action<Canvas, bool> Paint)[] scenes = [("runway", Runway), ("boutique", Boutique), ("park", Park), ("beach", Beach), ("city", City), ("studio", Studio)];
        foreach (var (style, paint) in scenes)
        {
            foreach (var time in new[] { Day, Night })
            {
                var canvas = NewLayer();
                // Colourway is a record, so this compares name and tone by value; Day and Night
                // must stay different for the flag to work.
                paint(canvas, time == Night);
                AddPiece(set, Slot, style, time, canvas, framedIcon: true);
            }
        }
    }

    private static RoundedRectShape Rect(float x, float y, float w, float h, float r = 0) => new(x, y, w, h, r);

    /// <summary>
    /// Fills the entire canvas, so it has to come first in a scene. The day colours are ignored at
    /// night, when the gradient is fixed and stars and a moon replace the clouds.
    /// </summary>
    private static void Sky(Canvas canvas, bool night, Colour dayTop, Colour dayBottom)
    {
        canvas.Fill(Rect(0, 0, W, H), night
            ? LinearGradient.Vertical(0, Horizon, Palette.Night.Deep, Palette.Night.Dark, Palette.Lilac.Deep)
            : LinearGradient.Vertical(0, Horizon, dayTop, dayBottom));
        var random = new SeededRandom(night ? 17u : 23u);
        if (night)
        {
            for (var i = 0; i < 26; i++)
            {
                // Each star takes its x, y, size and strength from the generator in that order.
                // The lowest possible star is at Horizon - 200 = 560.
                Effects.Sparkle(canvas, new Vec2(random.Range(10, W - 10), random.Range(10, Horizon - 200)), random.Range(3, 8), random.Range(0.5f, 1f));
            }

            // The moon is a circle of radius 40 with a circle of radius 36 cut out, shifted 20
            // right and 12 up, which leaves a crescent on the lower left.
            canvas.Fill(new CircleShape(new Vec2(400, 130), 40).Minus(new CircleShape(new Vec2(420, 118), 36)), Palette.Gold.Light);
        }
        else
        {
            foreach (var (x, y, s) in new[] { (90f, 150f, 1f), (390f, 250f, 0.8f), (250f, 80f, 0.6f) })
            {
                // The puffs and the flat base are joined into one shape before filling, because
                // separate fills at 0.85 opacity would show denser patches where they overlap.
                var cloud = new CircleShape(new Vec2(x, y), 30 * s).Or(new CircleShape(new Vec2(x + 34 * s, y - 14 * s), 36 * s), new CircleShape(new Vec2(x + 72 * s, y), 28 * s),
                    Rect(x, y, 72 * s, 28 * s, 14 * s));
                canvas.Fill(cloud, Palette.White, 0.85f);
            }
        }
    }

    /// <summary>
    /// Covers everything below Horizon, so a scene draws what should be cut off by the ground
    /// before this call and what stands on it afterwards. The night veil darkens the ground only;
    /// things drawn later keep their full colour.
    /// </summary>
    private static void Ground(Canvas canvas, Tone tone, bool night)
    {
        var ground = Rect(0, Horizon, W, H - Horizon);
        canvas.Fill(ground, LinearGradient.Vertical(Horizon, H, tone.Light, tone.Base, tone.Dark));
        canvas.Fill(Rect(0, Horizon, W, 6), tone.Deep, 0.4f);
        if (night)
        {
            canvas.Fill(ground, Palette.Night.Dark, 0.45f);
        }
    }

    /// <summary>
    /// Scatters soft glows across the full width between two heights. The tints must not be empty,
    /// since one is picked for each glow.
    /// </summary>
    private static void Lights(Canvas canvas, uint seed, float top, float bottom, int count, params Colour[] tints)
    {
        var random = new SeededRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var at = new Vec2(random.Range(0, W), random.Range(top, bottom));
            Effects.Glow(canvas, at, random.Range(16, 46), random.Pick(tints), random.Range(0.3f, 0.6f));
        }
    }

    private static void Runway(Canvas canvas, bool night)
    {
        canvas.Fill(Rect(0, 0, W, H), night
            ? LinearGradient.Vertical(0, H, Palette.Night.Deep, Palette.Lilac.Deep)
            : LinearGradient.Vertical(0, H, Palette.Lilac.Light, Palette.Pink.Light));
        // Drawn before the curtain, whose folds are translucent, so the lights shimmer through the
        // cloth.
        Lights(canvas, 31, 40, 640, 22, night ? [Palette.Pink.Base, Palette.Lilac.Base, Palette.Gold.Base] : [Palette.White, Palette.Pink.Light]);
        var curtain = Rect(0, 0, W, 640);
        for (var i = 0; i < 10; i++)
        {
            // Ten strips of 51.2 cover 512 units. Each is denser at its edges (0.5) than in its
            // middle (0.15), which reads as a fold.
            canvas.Fill(Rect(i * 51.2f, 0, 51.2f, 640).And(curtain), new LinearGradient(new Vec2(i * 51.2f, 0), new Vec2((i + 1) * 51.2f, 0),
                GradientStops.Even(Palette.Pink.Dark.WithAlpha(0.5f), Palette.Pink.Base.WithAlpha(0.15f), Palette.Pink.Dark.WithAlpha(0.5f))));
        }

        // Perspective comes from the outline: 112 units wide at the far end and 428 at the near
        // one, both centred on x 256.
        var walk = new PolygonShape([new(200, 620), new(312, 620), new(470, H), new(42, H)]);
        // The same shape shifted up by 8 goes underneath, so a dark rim shows beyond the far edge.
        canvas.Fill(walk.Move(0, -8), Palette.Pink.Deep);
        canvas.Fill(walk, LinearGradient.Vertical(620, H, night ? Palette.Lilac.Base : Palette.Pink.Light, night ? Palette.Pink.Dark : Palette.Pink.Base));
        canvas.Fill(new PolygonShape([new(246, 620), new(266, 620), new(310, H), new(202, H)]), Palette.White, 0.3f);
        for (var i = 0; i < 6; i++)
        {
            // Runs from 0 at the far end to 1 at the near end and drives position and size
            // together. The first pair sits at x 194 and 318, y 640, with glow radius 12; the last
            // at x 24 and 488, y 1000, with radius 22.
            var t = i / 5f;
            foreach (var side in new[] { -1f, 1f })
            {
                var bulb = new Vec2(256 + side * (62 + t * 170), 640 + t * 360);
                Effects.Glow(canvas, bulb, 12 + t * 10, Palette.Gold.Light, 0.9f);
                canvas.Fill(new CircleShape(bulb, 3 + t * 3), Palette.White);
            }
        }

        if (night)
        {
            // The spotlight goes last so that it washes over both curtain and runway.
            Effects.Glow(canvas, new Vec2(256, 300), 260, Palette.White, 0.25f);
        }
    }

    private static void Boutique(Canvas canvas, bool night)
    {
        var wall = night ? Palette.Lilac.Dark : Palette.Pink.Light;
        canvas.Fill(Rect(0, 0, W, H), LinearGradient.Vertical(0, Horizon, wall.Lighten(0.2f), wall));
        for (var x = 0f; x < W; x += 64)
        {
            canvas.Fill(Rect(x, 0, 32, Horizon), Palette.White, night ? 0.06f : 0.25f);
        }

        foreach (var x in new[] { 40f, 352f })
        {
            var window = Rect(x, 180, 120, 260, 60);
            // The grown copy is painted first, leaving an 8-unit gold frame around the window.
            canvas.Fill(window.Grow(8f), Palette.Gold.Base);
            canvas.Fill(window, night ? LinearGradient.Vertical(180, 440, Palette.Night.Dark, Palette.Night.Base) : LinearGradient.Vertical(180, 440, Palette.Sky.Light, Palette.Cream.Light));
            canvas.Fill(new PolygonShape([new(x + 20, 200), new(x + 46, 200), new(x + 10, 300)]).And(window), Palette.White, 0.4f);
        }

        var rail = PolylineShape.Segment(new Vec2(60, 520), new Vec2(452, 520), 8f);
        canvas.Fill(rail, Palette.Gold.Dark);
        // The loop below indexes this list with a fixed count of six, so it needs at least six
        // tones.
        Tone[] dresses = [Palette.Pink, Palette.Mint, Palette.Lilac, Palette.Gold, Palette.Sky, Palette.Ruby];
        for (var i = 0; i < 6; i++)
        {
            var x = 94 + i * 65f;
            var dress = new PolygonShape([new(x - 12, 540), new(x + 12, 540), new(x + 30, 680), new(x - 30, 680)], 6f);
            // The hook is the upper half of a circle of radius 8 around y 528, so its top touches
            // the rail's centre line at 520.
            canvas.Fill(new PolylineShape(Outlines.Arc(new Vec2(x, 528), 8, 180, 360, 8), 3f), Palette.Grey.Dark);
            Effects.Solid(canvas, dress, dresses[i], 2.5f);
        }

        // The wall was filled to the bottom of the canvas, and the floor now covers its part below
        // Horizon.
        Ground(canvas, Palette.Wood, night);
        Lights(canvas, 37, 20, 160, 8, Palette.Gold.Light);
    }

    private static void Park(Canvas canvas, bool night)
    {
        Sky(canvas, night, Palette.Sky.Base, Palette.Sky.Light);
        foreach (var (x, r) in new[] { (60f, 110f), (250f, 140f), (460f, 120f) })
        {
            // The hills are circles centred 40 below the horizon. Ground, drawn next, hides their
            // lower parts, so the middle one rises 100 units above it.
            canvas.Fill(new CircleShape(new Vec2(x, Horizon + 40), r), night ? Palette.GemGreen.Deep : Palette.Mint.Base, 0.9f);
        }

        Ground(canvas, Palette.Mint, night);
        foreach (var x in new[] { 70f, 440f })
        {
            // The trunk runs from 520 to 770, 10 units past Horizon, so the tree stands in the
            // grass and not on its edge.
            Effects.Solid(canvas, Rect(x - 12, 520, 24, 250, 8), Palette.Wood);
            var crown = new CircleShape(new Vec2(x, 470), 80).Or(new CircleShape(new Vec2(x - 50, 520), 56), new CircleShape(new Vec2(x + 50, 520), 56));
            Effects.Solid(canvas, crown, Palette.GemGreen);
        }

        // One seed and the same sequence of calls serve both times, so the flowers stand in the
        // same places by day and by night.
        var random = new SeededRandom(41);
        for (var i = 0; i < 30; i++)
        {
            var at = new Vec2(random.Range(10, W - 10), random.Range(Horizon + 20, H - 10));
            canvas.Fill(new PolygonShape(Outlines.Star(at, 7, 4, 5), 2f), random.Pick([Palette.White, Palette.Pink.Light, Palette.Gold.Light]), 0.9f);
        }

        if (night)
        {
            Lights(canvas, 43, 420, 740, 14, Palette.Gold.Light);
        }
    }

    private static void Beach(Canvas canvas, bool night)
    {
        Sky(canvas, night, Palette.Sky.Base, Palette.Peach.Light);
        var sun = new Vec2(256, 620);
        Effects.Glow(canvas, sun, 180, night ? Palette.Lilac.Light : Palette.Gold.Light, 0.7f);
        // The sun spans 550 to 690 and is cut at 660, the waterline, so it appears to be setting
        // into the sea.
        canvas.Fill(new CircleShape(sun, 70).And(Figure.Above(660)), night ? Palette.Cream.Light : Palette.Flame.Base);
        canvas.Fill(Rect(0, 660, W, 140), LinearGradient.Vertical(660, 800, Palette.Teal.Base, Palette.Sky.Dark));
        for (var i = 0; i < 5; i++)
        {
            // The sun's reflection: each bar starts 14 further right and is 28 narrower, so all
            // stay centred on x 256 while shrinking from 232 to 120.
            canvas.Fill(Rect(140 + i * 14, 680 + i * 22, 232 - i * 28, 5, 2.5f), Palette.White, 0.5f);
        }

        canvas.Fill(Rect(0, 800, W, H - 800), LinearGradient.Vertical(800, H, Palette.Gold.Light, Palette.Wood.Light));
        // Seventeen points 32 apart reach from 0 to 512, and the wavy foam hides the straight join
        // of sea and sand at 800.
        canvas.Fill(new PolylineShape(Enumerable.Range(0, 17).Select(i => new Vec2(i * 32, 800 + 6 * MathF.Sin(i * 1.3f))), 10f), Palette.White, 0.8f);
        if (night)
        {
            // Sea and sand use the same colours at both times, so this veil makes the night; it
            // must stay last to cover them.
            canvas.Fill(Rect(0, 0, W, H), Palette.Night.Dark, 0.3f);
        }
    }

    private static void City(Canvas canvas, bool night)
    {
        Sky(canvas, night, Palette.Lilac.Light, Palette.Pink.Light);
        // Both versions take the same random values in the same order, one per window included, so
        // the skyline is identical by day and by night.
        var random = new SeededRandom(53);
        var x = -10f;
        // Buildings of random width are laid side by side from just outside the left edge until
        // the right edge is passed, so their number is not fixed.
        while (x < W)
        {
            var w = random.Range(60, 110);
            var top = random.Range(300, 560);
            var tone = random.Pick([Palette.Lilac, Palette.Sky, Palette.Pink, Palette.Grey]);
            // The 6 units left off the width make the gap between neighbours. The extra 10 of
            // height puts the rounded lower corners under the ground painted later.
            canvas.Fill(Rect(x, top, w - 6, Horizon - top + 10, 6), night ? tone.Deep : tone.Base);
            for (var wy = top + 20; wy < Horizon - 20; wy += 34)
            {
                // The limit keeps a 12-wide window at least 6 inside the right wall. A building of
                // width 60 gets one column, at x + 12, as the next at x + 36 is already out.
                for (var wx = x + 12; wx < x + w - 24; wx += 24)
                {
                    // The lower threshold at night lights more windows.
                    var lit = night ? random.Next() > 0.35f : random.Next() > 0.7f;
                    canvas.Fill(Rect(wx, wy, 12, 18, 2), lit ? Palette.Gold.Light : Palette.White.WithAlpha(0.45f));
                }
            }

            x += w;
        }

        Ground(canvas, Palette.Grey, night);
        canvas.Fill(Rect(0, Horizon + 90, W, 10), Palette.White, 0.6f);
        if (night)
        {
            Lights(canvas, 59, Horizon - 40, Horizon + 60, 12, Palette.Gold.Light, Palette.Pink.Base);
        }
    }

    private static void Studio(Canvas canvas, bool night)
    {
        var wall = night ? Palette.Night : Palette.Cream;
        canvas.Fill(Rect(0, 0, W, H), LinearGradient.Vertical(0, H, wall.Base, wall.Dark));
        var sweep = new EllipseShape(new Vec2(256, 900), 380, 140);
        // The wide feather blurs floor into wall, so no horizon line shows.
        canvas.Fill(sweep, night ? wall.Base : wall.Light, 0.8f, feather: 60f);
        foreach (var (x, tint) in new[] { (90f, Palette.Pink.Light), (422f, Palette.Teal.Light) })
        {
            // A beam widens from 24 at the lamp to 280 at the floor, and its foot keeps only a
            // tenth of the lamp's offset from 256: lamps at 90 and 422 aim at 239.4 and 272.6.
            var beam = new PolygonShape([new(x - 12, 0), new(x + 12, 0), new(256 + (x - 256) * 0.1f + 140, 980), new(256 + (x - 256) * 0.1f - 140, 980)]);
            canvas.Fill(beam, tint, night ? 0.28f : 0.2f, feather: 30f);
            Effects.Glow(canvas, new Vec2(x, 20), 60, tint, 0.9f);
        }

        canvas.Fill(new EllipseShape(new Vec2(256, 984), 180, 30), Palette.White, night ? 0.25f : 0.5f, feather: 20f);
    }
}
