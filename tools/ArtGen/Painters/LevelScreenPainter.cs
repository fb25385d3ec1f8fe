/*
 * Paints the tall backdrop of the level screen and four square icons. Background works from the
 * far wall to the front: its helpers paint onto one shared canvas, so the order of the calls is
 * the depth order, and moving a call changes what hides what. The icon methods each start a canvas
 * of their own and do not depend on each other. Paint files the backdrop under BackgroundPainter's
 * folder and the icons under IconPainter's, where their names must stay distinct from the ones
 * added there.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The level screen: the backstage background behind the board, and the small HUD icons (settings gear, lock,
/// tick and cross).</summary>
public sealed class LevelScreenPainter : IPainterFamily
{
    private const int PixelsPerUnit = 100;
    private const int Width = 540;
    private const int Height = 960;
    private const int IconSize = 96;

    public void Paint(SpriteSet set)
    {
        set.Add(BackgroundPainter.Folder, "level_background", Background(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "gear", Gear(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "lock", Lock(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "check", Check(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "cross", Cross(), PixelsPerUnit);
    }

    private static Canvas Background()
    {
        var canvas = new Canvas(Width, Height);
        canvas.Fill(new RoundedRectShape(0, 0, Width, Height, 0), LinearGradient.Vertical(0, Height,
            Palette.Lilac.Light, Palette.Pink.Light.Mix(Palette.Lilac.Light, 0.4f), Palette.Pink.Light, Palette.Peach.Light));
        Wallpaper(canvas);
        Effects.Glow(canvas, new Vec2(270, 470), 330, Palette.White, 0.4f);
        Floor(canvas);
        // The curtains come after the floor because they hang to y 880, 60 px below the floor's
        // top edge, and before the pelmet, which covers their upper ends.
        Curtain(canvas, left: true);
        Curtain(canvas, left: false);
        Pelmet(canvas);
        StringLights(canvas);
        // The fixed seed gives the same sparkles on each run. A sparkle draws x, y, size and
        // opacity in that order, so an added or reordered draw changes the ones after it.
        var random = new SeededRandom(23);
        for (var i = 0; i < 14; i++)
        {
            Effects.Sparkle(canvas, new Vec2(random.Range(24, Width - 24), random.Range(150, 860)), random.Range(4, 9), random.Range(0.35f, 0.7f));
        }

        return canvas;
    }

    /// <summary>Soft vertical stripes with a small diamond between them, like a boutique's wallpaper.</summary>
    private static void Wallpaper(Canvas canvas)
    {
        // A step of 54 px fits the 540 px width ten times. The stripe covers x + 20 to x + 34 and
        // the diamond x + 40 to x + 54, so the last diamond ends right at the canvas edge.
        for (var x = 0; x < Width; x += 54)
        {
            canvas.Fill(new RoundedRectShape(x + 20, 0, 14, 820, 0), Palette.White, 0.16f);
            for (var y = 40; y < 800; y += 72)
            {
                var diamond = new PolygonShape([new(x + 47, y - 9), new(x + 54, y), new(x + 47, y + 9), new(x + 40, y)]);
                canvas.Fill(diamond, Palette.Lilac.Base, 0.14f);
            }
        }
    }

    private static void Floor(Canvas canvas)
    {
        var floor = new RoundedRectShape(0, 820, Width, Height - 820, 0);
        canvas.Fill(floor, LinearGradient.Vertical(820, Height, Palette.Pink.Base.Mix(Palette.Peach.Base, 0.5f), Palette.Pink.Dark.Mix(Palette.Peach.Dark, 0.4f)));
        // This strip hides the seam between wall and floor at 820 and ends at 824, where the
        // runway begins.
        canvas.Fill(new RoundedRectShape(0, 814, Width, 10, 0), Palette.Pink.Dark, 0.45f);
        // The runway widens from 120 px to 340 px around the centre line x = 270, which gives the
        // perspective. Its lower corners lie 4 px below the canvas, so no edge shows at the
        // bottom.
        var runway = new PolygonShape([new(210, 824), new(330, 824), new(440, Height + 4), new(100, Height + 4)]);
        canvas.Fill(runway, LinearGradient.Vertical(824, Height, Palette.Pink.Light, Palette.Pink.Base), 0.85f);
        canvas.Fill(new PolygonShape([new(262, 824), new(278, 824), new(300, Height + 4), new(240, Height + 4)]), Palette.White, 0.3f);
    }

    /// <summary>A draped side curtain with folds, tied back halfway down.</summary>
    private static void Curtain(Canvas canvas, bool left)
    {
        // The points are written for the left curtain; for the right one x is counted from the
        // other edge, so 96 becomes 444.
        float Mirror(float x) => left ? x : Width - x;
        var outline = new PolygonShape([
            new(Mirror(0), 0), new(Mirror(96), 0), new(Mirror(70), 300), new(Mirror(40), 420), new(Mirror(66), 560),
            new(Mirror(84), 880), new(Mirror(0), 880)], 6f);
        canvas.Fill(outline.Move(left ? 6 : -6, 4), Palette.Shade, 0.18f, feather: 8f);
        canvas.Fill(outline, LinearGradient.Vertical(0, 880, Palette.Pink.Dark, Palette.Pink.Base, Palette.Pink.Dark));
        for (var i = 0; i < 4; i++)
        {
            // The folds start at x 12, 32, 52 and 72 and draw together towards the tie. At y 420
            // the last one would lie at 46 to 52 while the curtain is 40 wide, so the cut to the
            // outline is needed.
            var top = 12 + i * 20f;
            var fold = new PolygonShape([new(Mirror(top), 0), new(Mirror(top + 8), 0), new(Mirror(top * 0.5f + 16), 420), new(Mirror(top * 0.7f + 14), 880), new(Mirror(top * 0.7f + 6), 880), new(Mirror(top * 0.5f + 10), 420)], 2f);
            canvas.Fill(fold.And(outline), i % 2 == 0 ? Palette.Pink.Light : Palette.Pink.Deep, i % 2 == 0 ? 0.35f : 0.3f);
        }

        // A rectangle is given by its left edge, which mirroring turns into the right one. So the
        // right side mirrors 62 instead of 0 and gets 478 to 540; mirroring 0 would start it at
        // 540, outside the canvas.
        var tie = new RoundedRectShape(Mirror(left ? 0 : 62), 404, 62, 22, 11);
        canvas.Fill(tie, LinearGradient.Vertical(404, 426, Palette.Gold.Light, Palette.Gold.Dark));
        canvas.Fill(new CircleShape(new Vec2(Mirror(54), 415), 11), Palette.Gold.Base);
        Effects.Specular(canvas, new CircleShape(new Vec2(Mirror(54), 415), 11), new Vec2(Mirror(50), 410), 5, 3, -30);
    }

    private static void Pelmet(Canvas canvas)
    {
        const int swags = 6;
        var width = Width / (float)swags;
        for (var i = 0; i < swags; i++)
        {
            // Each swag is a circle of radius 49.5 cut to its 90 px share of the width plus 2 px
            // on both sides, so neighbours overlap and leave no gap.
            var swag = new CircleShape(new Vec2(width * (i + 0.5f), 18), width * 0.55f).And(new RoundedRectShape(width * i - 2, 0, width + 4, 58, 0));
            canvas.Fill(swag.Move(0, 4), Palette.Shade, 0.15f, feather: 4f);
            canvas.Fill(swag, LinearGradient.Vertical(0, 56, Palette.Lilac.Base, Palette.Lilac.Dark));
        }

        canvas.Fill(new RoundedRectShape(0, 0, Width, 14, 0), Palette.Gold.Base);
        canvas.Fill(new RoundedRectShape(0, 12, Width, 3, 0), Palette.Gold.Dark, 0.8f);
    }

    /// <summary>A sagging string of warm bulbs across the top of the wall.</summary>
    private static void StringLights(Canvas canvas)
    {
        var previous = new Vec2(0, 92);
        for (var i = 1; i <= 24; i++)
        {
            var x = i * Width / 24f;
            // Three half waves across the width; the absolute value below turns them into three
            // equal dips. The string runs from y 98 to 108: at i = 4 the sine is 1, giving 92 + 10
            // + 6 = 108, and at i = 8 it is 0, giving 98.
            var sag = MathF.Sin(x / Width * MathF.PI * 3f) * 10f;
            var point = new Vec2(x, 92 + MathF.Abs(sag) + 6);
            canvas.Fill(PolylineShape.Segment(previous, point, 2f), Palette.Lilac.Dark, 0.55f);
            previous = point;
            // Bulbs hang at every second point, twelve in all, and alternate between pink (i = 2,
            // 6, …) and gold (i = 4, 8, …).
            if (i % 2 == 0)
            {
                var bulb = point + new Vec2(0, 9);
                Effects.Glow(canvas, bulb, 16, Palette.Gold.Light, 0.75f);
                canvas.Fill(new EllipseShape(bulb, 4.5f, 6.5f), i % 4 == 0 ? Palette.Gold.Light : Palette.Pink.Light);
            }
        }
    }

    private static Canvas Gear()
    {
        var canvas = new Canvas(IconSize, IconSize);
        var centre = new Vec2(48, 48);
        // The extra 22.5 degrees turn the ring by half the 45 degree step between its eight teeth.
        // The disc of radius 32 added below fills the star's notches, which go in to 30, so the
        // teeth stand out about 8 px from a round body.
        var teeth = new PolygonShape(Outlines.Star(centre, 40, 30, 8, -90f + 22.5f).ToArray(), 4f);
        var body = teeth.Or(new CircleShape(centre, 32)).Minus(new CircleShape(centre, 13));
        Effects.DropShadow(canvas, body, 0.7f);
        Effects.Solid(canvas, body, Palette.Cream);
        Effects.Specular(canvas, body, new Vec2(36, 30), 10, 5, -35, 0.7f);
        return canvas;
    }

    private static Canvas Lock()
    {
        var canvas = new Canvas(IconSize, IconSize);
        // An 8 px stroke around radius 20 covers x 24 to 32 and 64 to 72. The ring is cut off
        // below y 44, and two straight legs of exactly those widths carry it down to 48, behind
        // the body that starts at 44 and is painted later.
        var shackle = new CircleShape(new Vec2(48, 40), 20).Outline(8f).And(new RoundedRectShape(0, 0, IconSize, 44, 0))
            .Or(new RoundedRectShape(24, 38, 8, 10, 0), new RoundedRectShape(64, 38, 8, 10, 0));
        var body = new RoundedRectShape(18, 44, 60, 44, 10);
        Effects.DropShadow(canvas, shackle.Or(body), 0.7f);
        Effects.Solid(canvas, shackle, Palette.Grey);
        Effects.Solid(canvas, body, Palette.Gold);
        canvas.Fill(new CircleShape(new Vec2(48, 62), 6).Or(new RoundedRectShape(45, 62, 6, 14, 3)), Palette.Gold.Deep);
        return canvas;
    }

    private static Canvas Check()
    {
        var canvas = new Canvas(IconSize, IconSize);
        var disc = new CircleShape(new Vec2(48, 48), 40);
        Effects.DropShadow(canvas, disc, 0.7f);
        Effects.Solid(canvas, disc, Palette.Mint);
        var tick = new PolylineShape([new(27, 50), new(42, 64), new(70, 33)], 11f);
        // A darker copy 2 px lower makes the white tick look raised; it has to be painted before
        // the tick.
        canvas.Fill(tick.Move(0, 2), Palette.Mint.Deep, 0.6f);
        canvas.Fill(tick, Palette.White);
        return canvas;
    }

    private static Canvas Cross()
    {
        var canvas = new Canvas(IconSize, IconSize);
        var disc = new CircleShape(new Vec2(48, 48), 40);
        Effects.DropShadow(canvas, disc, 0.7f);
        Effects.Solid(canvas, disc, Palette.Ruby);
        // The strokes are joined into one shape because the copy below is translucent: filled one
        // by one, they would be darker where they cross.
        var cross = PolylineShape.Segment(new Vec2(32, 32), new Vec2(64, 64), 11f).Or(PolylineShape.Segment(new Vec2(64, 32), new Vec2(32, 64), 11f));
        canvas.Fill(cross.Move(0, 2), Palette.Ruby.Deep, 0.6f);
        canvas.Fill(cross, Palette.White);
        return canvas;
    }
}
