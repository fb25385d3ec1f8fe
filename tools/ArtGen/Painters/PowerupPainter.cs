/*
 * Draws the powerup sprites on square canvases and adds them to the sprite set. The rocket, bomb
 * and helicopter are made as bare layers, which Paint passes through WithShadow; the disco balls
 * lay down their own shadow while they are drawn. The layer methods are public and return a new
 * canvas on each call, so a caller can also use a picture without its shadow. In each method the
 * order of the fills is the stacking order, from back to front.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>Rockets, bomb, helicopter and the two disco balls.</summary>
public sealed class PowerupPainter : IPainterFamily
{
    public const string Folder = "powerups";
    /// <summary>
    /// Serves both as the canvas side in pixels and as the scale given to Add, so a sprite measures
    /// 128 / 128 = 1 unit.
    /// </summary>
    private const int Size = 128;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "rocket_vertical", WithShadow(RocketLayer()), Size);
        // The layer is turned before the shadow is added. Turning the finished sprite instead
        // would turn the shadow as well, and the two rockets would seem lit from different sides.
        set.Add(Folder, "rocket_horizontal", WithShadow(RocketLayer().RotatedClockwise()), Size);
        set.Add(Folder, "bomb", WithShadow(BombLayer()), Size);
        set.Add(Folder, "helicopter", WithShadow(HelicopterLayer()), Size);
        set.Add(Folder, "disco_ball", DiscoBall(super: false), Size);
        set.Add(Folder, "disco_ball_super", DiscoBall(super: true), Size);
    }

    /// <summary>Composes a layer over its own soft shadow, cast to the bottom right.</summary>
    public static Canvas WithShadow(Canvas layer)
    {
        var canvas = new Canvas(layer.Width, layer.Height);
        // The shadow has to go on first, because the layer is then drawn over it at its own
        // position and leaves just the offset part in view.
        canvas.ShadowOf(layer, 2, 5, 3, Palette.Shade.WithAlpha(0.32f));
        canvas.Draw(layer);
        return canvas;
    }

    /// <summary>
    /// Paints the rocket pointing up, without a shadow: flame first, then the ink outline, fins,
    /// nozzle and body, and last the window and highlights. The body hides the inner edges of the
    /// fins and the upper part of the nozzle.
    /// </summary>
    public static Canvas RocketLayer()
    {
        var layer = new Canvas(Size, Size);
        var body = new EllipseShape(new Vec2(64, 58), 21, 42);
        // The gradient runs from x 42 to 86, just past the body's own 43 to 85, so the full range
        // of colour falls across the hull.
        var across = new LinearGradient(new Vec2(42, 0), new Vec2(86, 0), GradientStops.Even(Palette.Cream.Light, Palette.Cream.Base, Palette.Cream.Deep));
        var pinkAcross = new LinearGradient(new Vec2(42, 0), new Vec2(86, 0), GradientStops.Even(Palette.Pink.Light, Palette.Pink.Base, Palette.Pink.Deep));

        var flame = new PolygonShape(Outlines.Drop(new Vec2(64, 100), 11, new Vec2(64, 126)), 1f);
        layer.Fill(flame.Grow(4f), Palette.Flame.Deep, 0.5f, feather: 6f);
        layer.Fill(flame, new LinearGradient(new Vec2(0, 92), new Vec2(0, 124), GradientStops.Even(Palette.Flame.Light, Palette.Flame.Base, Palette.Flame.Dark)));
        layer.Fill(new EllipseShape(new Vec2(64, 101), 5, 9), Palette.White, 0.8f);

        var fins = new UnionShape(
            new PolygonShape([new(48, 66), new(30, 92), new(32, 104), new(50, 94)], 3f),
            new PolygonShape([new(80, 66), new(98, 92), new(96, 104), new(78, 94)], 3f));
        var nozzle = new RoundedRectShape(52, 92, 24, 12, 4);
        var silhouette = body.Or(fins, nozzle);
        // One ink fill of the joined parts, grown by 3 px, gives a single outline round the whole
        // rocket. The coloured parts then cover its inside, and no ink lines remain where they
        // meet.
        layer.Fill(silhouette.Grow(3f), Palette.Ink);
        layer.Fill(fins, pinkAcross);
        layer.Fill(nozzle, new LinearGradient(new Vec2(52, 0), new Vec2(76, 0), GradientStops.Even(Palette.Lilac.Light, Palette.Lilac.Base, Palette.Lilac.Deep)));
        layer.Fill(body, across);
        var nose = body.And(new RoundedRectShape(0, 0, Size, 38, 0));
        layer.Fill(nose, pinkAcross);
        // This ink line covers y 37 to 39.5 and so hides the seam at y 38, where the nose colour
        // ends. Move it together with the nose rectangle.
        layer.Fill(body.And(new RoundedRectShape(0, 37, Size, 2.5f, 0)), Palette.Ink, 0.8f);
        layer.Fill(body.And(new RoundedRectShape(0, 80, Size, 7, 0)), pinkAcross);

        var window = new CircleShape(new Vec2(64, 58), 10);
        layer.Fill(window.Grow(3.5f), Palette.Lilac.Deep);
        layer.Fill(window, new RadialGradient(new Vec2(60, 54), 14, GradientStops.Even(Palette.Teal.Light, Palette.Teal.Base, Palette.Teal.Deep)));
        Effects.Specular(layer, window, new Vec2(60, 53), 5, 3, -35);

        Effects.Specular(layer, body.Grow(-3f), new Vec2(54, 42), 5, 20, 8, 0.7f);
        return layer;
    }

    /// <summary>
    /// Paints the bomb without a shadow. The fuse comes before the ball and cap, so the cap covers
    /// the fuse where they overlap, and the spark comes last, on top of everything.
    /// </summary>
    public static Canvas BombLayer()
    {
        var layer = new Canvas(Size, Size);
        var tone = Palette.Night;
        var ball = new CircleShape(new Vec2(60, 72), 42);
        var cap = new RoundedRectShape(74, 20, 22, 18, 4).Rotate(new Vec2(85, 29), 35);
        var fuse = new PolylineShape(Outlines.Arc(new Vec2(104, 30), 14, 200, 290, 12), 4.5f);

        layer.Fill(fuse.Grow(2.5f), Palette.Ink);
        layer.Fill(fuse, Palette.Cream.Dark);
        layer.Fill(ball.Or(cap).Grow(3f), Palette.Ink);
        layer.Fill(cap, Effects.Diagonal(cap.Bounds, Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark));
        // The gradient's centre lies up and to the left of the ball's, which puts the light there.
        // The ball's farthest point is about 21 + 42 = 63 px from it, so a radius of 66 reaches
        // the whole ball.
        layer.Fill(ball, new RadialGradient(new Vec2(46, 56), 66, new GradientStops(
            (0f, tone.Light), (0.35f, tone.Base), (0.75f, tone.Dark), (1f, tone.Deep))));
        Effects.RimLight(layer, ball, tone);
        Effects.Specular(layer, ball.Grow(-5f), new Vec2(42, 50), 16, 9, -40);
        layer.Fill(new CircleShape(new Vec2(34, 72), 3.5f), Palette.White, 0.6f);

        var spark = new Vec2(110, 18);
        Effects.Glow(layer, spark, 16, Palette.Flame.Base, 0.9f);
        // A larger dark star under a smaller light one with the same centre gives the spark a
        // darker edge.
        layer.Fill(new PolygonShape(Outlines.Star(spark, 13, 5, 8), 0.5f), Palette.Flame.Dark);
        layer.Fill(new PolygonShape(Outlines.Star(spark, 8, 3.5f, 8), 0.5f), Palette.Flame.Light);
        return layer;
    }

    /// <summary>
    /// Paints the helicopter without a shadow: skids at the back, then tail, mast, body and glass,
    /// and the rotor in front. The rotor has its own ink outline, which separates it from the mast
    /// behind it.
    /// </summary>
    public static Canvas HelicopterLayer()
    {
        var layer = new Canvas(Size, Size);
        var tone = Palette.Teal;
        var body = new EllipseShape(new Vec2(58, 76), 34, 28);
        var tail = new PolygonShape([new(84, 66), new(114, 62), new(114, 74), new(84, 86)], 3f);
        var fin = new RoundedRectShape(106, 52, 10, 24, 5);
        var mast = new RoundedRectShape(54, 36, 8, 16, 3);
        var skids = new UnionShape(
            PolylineShape.Segment(new Vec2(30, 114), new Vec2(86, 114), 5f),
            PolylineShape.Segment(new Vec2(44, 100), new Vec2(42, 114), 4f),
            PolylineShape.Segment(new Vec2(72, 100), new Vec2(74, 114), 4f));
        // Both blades turn by the same angle about (58, 34), the centre of the hub, so they stay
        // in line with it. If the hub moves, these pivots have to move too.
        var blades = new UnionShape(
            new EllipseShape(new Vec2(34, 32), 28, 6).Rotate(new Vec2(58, 34), -6),
            new EllipseShape(new Vec2(84, 36), 26, 6).Rotate(new Vec2(58, 34), -6));
        var hub = new CircleShape(new Vec2(58, 34), 7);

        layer.Fill(skids.Grow(2.5f), Palette.Ink);
        layer.Fill(skids, Palette.Lilac.Dark);
        layer.Fill(body.Or(tail, fin, mast).Grow(3f), Palette.Ink);
        // The bounds of both parts are joined so that one gradient runs across tail and fin
        // without a step in colour between them.
        layer.Fill(tail.Or(fin), Effects.Diagonal(tail.Bounds.Union(fin.Bounds), tone.Base, tone.Dark));
        layer.Fill(mast, Palette.Lilac.Dark);
        layer.Fill(body, new RadialGradient(new Vec2(46, 62), 52, GradientStops.Even(tone.Light, tone.Base, tone.Dark, tone.Deep)));
        Effects.RimLight(layer, body, tone);
        // Clipping to the body shrunk by 5 px keeps a strip of hull round the glass.
        var glass = new EllipseShape(new Vec2(44, 70), 17, 14).And(body.Grow(-5f));
        layer.Fill(glass, new RadialGradient(new Vec2(38, 62), 24, GradientStops.Even(Palette.Sky.Light, Palette.Sky.Base, Palette.Sky.Dark)));
        Effects.Specular(layer, glass, new Vec2(38, 64), 8, 4, -35);
        layer.Fill(new CircleShape(new Vec2(110, 64), 5).Grow(2.5f), Palette.Ink);
        layer.Fill(new CircleShape(new Vec2(110, 64), 5), Palette.Gold.Base);

        layer.Fill(blades.Or(hub).Grow(3f), Palette.Ink);
        layer.Fill(blades, new LinearGradient(new Vec2(0, 26), new Vec2(0, 42), GradientStops.Even(Palette.Pink.Light, Palette.Pink.Base, Palette.Pink.Dark)));
        layer.Fill(hub, Effects.Diagonal(hub.Bounds, Palette.Gold.Light, Palette.Gold.Dark));
        layer.Fill(new PolylineShape(Outlines.Arc(new Vec2(58, 34), 40, 195, 235, 10), 2.5f), Palette.White, 0.7f);
        layer.Fill(new PolylineShape(Outlines.Arc(new Vec2(58, 34), 40, 15, 55, 10), 2.5f), Palette.White, 0.7f);
        return layer;
    }

    /// <summary>
    /// Paints either ball complete with its shadow. The super one has a larger radius and other
    /// tints, with a glow and rays behind it and three extra sparkles.
    /// </summary>
    public static Canvas DiscoBall(bool super)
    {
        var canvas = new Canvas(Size, Size);
        // The super ball sits at the exact middle because its rays are 64 px long and just reach
        // the canvas edge; the plain one sits 2 px lower.
        var centre = new Vec2(64, super ? 64 : 66);
        var radius = super ? 46f : 42f;
        Colour[] tints = super
            ? [Palette.Pink.Base, Palette.Gold.Base, Palette.Teal.Light, Palette.Lilac.Base, Palette.Sky.Base, Palette.White]
            : [Palette.White, Palette.Lilac.Light, Palette.White, Palette.Pink.Light, Palette.Sky.Light, Palette.Grey.Light];
        if (super)
        {
            Effects.Glow(canvas, centre, 64, Palette.Pink.Base);
            var rays = new PolygonShape(Outlines.Star(centre, 64, 36, 12, -75f), 1f);
            // Stops are fractions of 64 px: the first, at 32 px, lies hidden behind the ball of
            // radius 46, the second is at about 51 px, and the rays fade to nothing at the edge.
            canvas.Fill(rays, new RadialGradient(centre, 64, new GradientStops(
                (0.5f, Palette.Gold.Light), (0.8f, Palette.Gold.Base.WithAlpha(0.8f)), (1f, Palette.Gold.Base.WithAlpha(0f)))));
        }

        var ball = new CircleShape(centre, radius);
        Effects.DropShadow(canvas, ball);
        canvas.Fill(ball.Grow(3f), Palette.Ink);
        canvas.Fill(ball, new DiscoTilePaint(centre, radius, 10, tints));
        canvas.Fill(ball.Crescent(-5f, -6f), Palette.Night.Deep, 0.35f);
        // Offsets and sizes are fractions of the radius, so the highlight fits both balls. For
        // radius 42 its centre moves 14.7 px left and 16.8 px up, and it is 37.8 px wide from
        // centre to edge.
        canvas.Fill(ball, new RadialGradient(centre + new Vec2(-radius * 0.35f, -radius * 0.4f), radius * 0.9f,
            GradientStops.Even(Palette.White.WithAlpha(0.55f), Palette.White.WithAlpha(0f))), mode: BlendMode.Atop);
        Effects.Sparkle(canvas, centre + new Vec2(-radius * 0.42f, -radius * 0.45f), radius * 0.3f);
        Effects.Sparkle(canvas, centre + new Vec2(radius * 0.62f, radius * 0.35f), radius * 0.18f, 0.85f);
        if (super)
        {
            // These positions are fixed on the canvas, about 61 to 64 px from the centre, so the
            // sparkles sit among the rays and clear of the ball.
            Effects.Sparkle(canvas, new Vec2(108, 20), 12f);
            Effects.Sparkle(canvas, new Vec2(18, 104), 9f);
            Effects.Sparkle(canvas, new Vec2(112, 106), 7f);
        }

        return canvas;
    }
}
