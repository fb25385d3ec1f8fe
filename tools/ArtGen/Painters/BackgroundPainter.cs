/*
 * Paints two standalone pictures in code: a small translucent vignette and a full menu scene.
 * Paint registers both in one folder with the same pixel density. Menu works from far to near,
 * from sky gradient and glow through light discs, shop and runway to sparkles, and each helper
 * draws straight onto the canvas it receives, so the call order is the depth order. The scene is
 * laid out in absolute coordinates around x 270, half the width, so moving one part means moving
 * its neighbours too. Scattered details come from fixed seeds.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The dialog backdrop and the main-menu background with its boutique and runway.</summary>
public sealed class BackgroundPainter : IPainterFamily
{
    public const string Folder = "backgrounds";
    private const int PixelsPerUnit = 100;
    private const int Width = 540;
    private const int Height = 960;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "dialog_backdrop", Backdrop(), PixelsPerUnit);
        set.Add(Folder, "menu_background", Menu(), PixelsPerUnit);
    }

    /// <summary>
    /// The three stops share one colour and differ only in opacity, so whatever lies behind stays
    /// visible but dims towards the edges. The radius of 46 just exceeds the centre-to-corner
    /// distance of about 45.3, so the corners come close to the full 0.82.
    /// </summary>
    private static Canvas Backdrop()
    {
        var canvas = new Canvas(64, 64);
        var shade = Palette.Night.Deep;
        canvas.Fill(new RoundedRectShape(0, 0, 64, 64, 0), new RadialGradient(new Vec2(32, 32), 46,
            new GradientStops((0f, shade.WithAlpha(0.5f)), (0.6f, shade.WithAlpha(0.62f)), (1f, shade.WithAlpha(0.82f)))));
        return canvas;
    }

    private static Canvas Menu()
    {
        var canvas = new Canvas(Width, Height);
        canvas.Fill(new RoundedRectShape(0, 0, Width, Height, 0), new LinearGradient(new Vec2(0, 0), new Vec2(0, Height), new GradientStops(
            (0f, Palette.Lilac.Base.Lighten(0.35f)), (0.45f, Palette.Pink.Light), (0.8f, Palette.Peach.Light), (1f, Palette.Cream.Base))));
        Effects.Glow(canvas, new Vec2(380, 250), 320, Palette.White, 0.45f);
        Bokeh(canvas);
        Boutique(canvas);
        Runway(canvas);
        // This generator is separate from the one in Bokeh, so changing the number of discs there
        // leaves these sparkles where they are.
        var random = new SeededRandom(7);
        for (var i = 0; i < 10; i++)
        {
            // Arguments are evaluated from left to right, so each sparkle draws x, y, size and
            // strength in that order. Reordering or adding a draw moves the sparkles that follow.
            Effects.Sparkle(canvas, new Vec2(random.Range(30, Width - 30), random.Range(40, 520)), random.Range(5, 11), random.Range(0.5f, 0.9f));
        }

        return canvas;
    }

    private static void Bokeh(Canvas canvas)
    {
        var random = new SeededRandom(20240611);
        Colour[] tints = [Palette.White, Palette.Pink.Light, Palette.Lilac.Light, Palette.Gold.Light, Palette.Teal.Light];
        for (var i = 0; i < 34; i++)
        {
            // Centres may lie 20 units outside the left, right and top edges, so that discs are
            // cut by the border and not lined up inside it.
            var centre = new Vec2(random.Range(-20, Width + 20), random.Range(-20, 700));
            var radius = random.Range(14, 64);
            var tint = random.Pick(tints);
            var strength = random.Range(0.18f, 0.45f);
            var disc = new CircleShape(centre, radius);
            // Opacity rises outwards, which makes a disc look like an out-of-focus light with a
            // brighter rim: a strength of 0.4 gives 0.2 at the centre, 0.32 near the edge and 0.4
            // on it.
            canvas.Fill(disc, new RadialGradient(centre, radius, new GradientStops(
                (0f, tint.WithAlpha(strength * 0.5f)), (0.85f, tint.WithAlpha(strength * 0.8f)), (1f, tint.WithAlpha(strength)))), feather: 2.5f);
        }
    }

    private static void Boutique(Canvas canvas)
    {
        var wall = new RoundedRectShape(70, 560, 400, 320, 10);
        var cornice = new RoundedRectShape(54, 536, 432, 34, 10);
        var roof = new PolygonShape([new(110, 540), new(270, 470), new(430, 540)], 8f);
        // Wall, cornice and roof are filled as one union. Filled separately at 0.94 opacity, their
        // overlaps would come out denser and show as seams.
        canvas.Fill(wall.Or(cornice, roof), Palette.Lilac.Base.Lighten(0.25f), 0.94f);
        canvas.Fill(wall, LinearGradient.Vertical(560, 880, Palette.Lilac.Light.WithAlpha(0.6f), Palette.Lilac.Base.WithAlpha(0.3f)));
        canvas.Fill(new CircleShape(new Vec2(270, 520), 20), Palette.Gold.Light, 0.8f);
        canvas.Fill(new CircleShape(new Vec2(270, 520), 20).Outline(3f), Palette.Gold.Base, 0.8f);
        Awning(canvas, 60, 572, 420, 52);
        // The windows sit symmetrically about the door: their middles are 96 + 45 = 141 and 354 +
        // 45 = 399, both 129 from x 270.
        foreach (var x in new[] { 96f, 354f })
        {
            ShopWindow(canvas, new RoundedRectShape(x, 660, 90, 150, 45).And(new RoundedRectShape(x, 660, 90, 150, 0)), x + 45);
        }

        var door = new RoundedRectShape(228, 680, 84, 200, 42);
        canvas.Fill(door.Grow(6f), Palette.Lilac.Dark, 0.5f);
        canvas.Fill(door, LinearGradient.Vertical(680, 880, Palette.Gold.Light.WithAlpha(0.9f), Palette.Peach.Base.WithAlpha(0.8f)));
        canvas.Fill(PolylineShape.Segment(new Vec2(270, 700), new Vec2(270, 880), 3f), Palette.Lilac.Dark, 0.4f);
    }

    /// <summary>A striped awning with a scalloped edge.</summary>
    private static void Awning(Canvas canvas, float x, float y, float width, float height)
    {
        const int stripes = 10;
        var stripeWidth = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var left = x + i * stripeWidth;
            // A stripe is a rectangle ending in a circle, whose lowest point falls exactly at y +
            // height. For the shop, stripes are 420 / 10 = 42 wide, so the straight part is 52 -
            // 21 = 31 high. The height must therefore exceed half a stripe's width.
            var stripe = new RoundedRectShape(left, y, stripeWidth, height - stripeWidth / 2f, 0)
                .Or(new CircleShape(new Vec2(left + stripeWidth / 2f, y + height - stripeWidth / 2f), stripeWidth / 2f));
            var colour = i % 2 == 0 ? Palette.Pink.Base : Palette.Cream.Light;
            canvas.Fill(stripe.Move(0, 5), Palette.Shade, 0.15f, feather: 4f);
            canvas.Fill(stripe, LinearGradient.Vertical(y, y + height, colour, colour.Mix(Palette.Pink.Dark, 0.25f)));
        }

        // Painted last so that the rail covers the upper ends of the stripes.
        canvas.Fill(new RoundedRectShape(x - 6, y - 6, width + 12, 12, 6), Palette.Pink.Dark);
    }

    /// <summary>
    /// Only the horizontal position varies: gradient, dress and stand use fixed heights between 660
    /// and 810, so the window passed in must occupy that band and have its centre at middle.
    /// </summary>
    private static void ShopWindow(Canvas canvas, IShape window, float middle)
    {
        canvas.Fill(window.Grow(5f), Palette.Lilac.Dark, 0.5f);
        canvas.Fill(window, LinearGradient.Vertical(660, 810, Palette.Cream.Light.WithAlpha(0.95f), Palette.Gold.Light.WithAlpha(0.85f)));
        var dress = new PolygonShape([new(middle - 9, 700), new(middle + 9, 700), new(middle + 7, 728), new(middle + 28, 790), new(middle - 28, 790), new(middle - 7, 728)], 3f);
        canvas.Fill(new CircleShape(new Vec2(middle, 690), 7), Palette.Pink.Dark, 0.55f);
        canvas.Fill(dress, LinearGradient.Vertical(700, 790, Palette.Pink.Base, Palette.Pink.Dark), 0.8f);
        canvas.Fill(PolylineShape.Segment(new Vec2(middle, 790), new Vec2(middle, 806), 3f), Palette.Lilac.Dark, 0.5f);
        // The glint needs the clip: at y 668 the arched window reaches only about 26 units to
        // either side of its middle, while the glint starts 38 to the left.
        canvas.Fill(new PolygonShape([new(middle - 38, 668), new(middle - 18, 668), new(middle - 44, 760)]).And(window), Palette.White, 0.35f);
    }

    private static void Runway(Canvas canvas)
    {
        // The path widens from 88 to 320 units to suggest depth, and runs 10 past the canvas so
        // that its lower edge stays out of sight.
        var runway = new PolygonShape([new(226, 872), new(314, 872), new(430, Height + 10), new(110, Height + 10)]);
        canvas.Fill(runway.Move(0, -6), Palette.Pink.Dark, 0.5f);
        canvas.Fill(runway, LinearGradient.Vertical(872, Height, Palette.Pink.Base, Palette.Pink.Light));
        canvas.Fill(new PolygonShape([new(262, 872), new(278, 872), new(300, Height + 10), new(240, Height + 10)]), Palette.White, 0.35f);
        for (var i = 0; i < 5; i++)
        {
            // Dividing by 4f makes t run from 0 to exactly 1 over the five pairs of bulbs. Spacing
            // from the middle grows from 44 to 148 and glow radius from 8 to 14, so nearer bulbs
            // look larger.
            var t = i / 4f;
            var y = 882 + t * 70;
            var spread = 44 + t * 104;
            foreach (var side in new[] { -1f, 1f })
            {
                var bulb = new Vec2(270 + side * spread, y);
                Effects.Glow(canvas, bulb, 8 + t * 6, Palette.Gold.Light, 0.9f);
                canvas.Fill(new CircleShape(bulb, 2.5f + t * 2f), Palette.White);
            }
        }
    }
}
