/*
 * Draws a cloud and four marks on separate canvases of equal size, so a mark laid over the cloud
 * at the same position lands on its body. Paint calls one private method per picture and hands
 * each finished canvas to the set, under the folder name that IconPainter defines. The methods
 * share no changing state, so their order is free. The spinner and the warning take their position
 * from Mark, while the arrow and the tick use literal points around it; moving the marks means
 * changing both.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Fashion;

/// <summary>The main menu's download indicator: a cloud, and the marks shown on it while checking (spinner), downloading
/// (arrow), done (check) and without a connection (warning), 96 px square like the other icons.</summary>
public sealed class DownloadIconPainter : IPainterFamily
{
    private const int Size = 96;
    private const int PixelsPerUnit = 100;
    private static readonly Vec2 Mark = new(48, 56);

    public void Paint(SpriteSet set)
    {
        set.Add(IconPainter.Folder, "download_cloud", Cloud(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "download_spinner", Spinner(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "download_arrow", Arrow(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "download_check", Check(), PixelsPerUnit);
        set.Add(IconPainter.Folder, "download_error", Warning(), PixelsPerUnit);
    }

    private static Canvas Cloud()
    {
        var canvas = new Canvas(Size, Size);
        // The flat-bottomed slab from y 52 to 78 joins the three puffs into one silhouette, so the
        // shadow, border and gradient see a single shape without inner seams.
        var cloud = new CircleShape(new Vec2(30, 56), 18).Or(new CircleShape(new Vec2(50, 42), 24), new CircleShape(new Vec2(70, 56), 17),
            new RoundedRectShape(14, 52, 70, 26, 13));
        Effects.DropShadow(canvas, cloud, 0.6f);
        canvas.Fill(cloud.Grow(3f), Palette.Lilac.Dark);
        canvas.Fill(cloud, new LinearGradient(new Vec2(0, 20), new Vec2(0, 80), GradientStops.Even(Palette.White, Palette.Lilac.Light)));
        canvas.Fill(new EllipseShape(new Vec2(42, 34), 12, 6).And(cloud), Palette.White, 0.8f, feather: 3f);
        return canvas;
    }

    private static Canvas Spinner()
    {
        var canvas = new Canvas(Size, Size);
        for (var i = 0; i < 8; i++)
        {
            // Eight dots sit 45 degrees apart, 13 px from Mark, and grow more opaque step by step:
            // dot 0 has 0.25, dot 7 has 0.25 + 7 × 0.09 = 0.88. The jump from 0.88 back to 0.25
            // marks the head of the trail.
            var angle = i * MathF.PI / 4;
            var dot = new CircleShape(new Vec2(Mark.X + MathF.Cos(angle) * 13, Mark.Y + MathF.Sin(angle) * 13), 3.5f);
            canvas.Fill(dot, Palette.Lilac.Deep, 0.25f + i * 0.09f);
        }
        return canvas;
    }

    private static Canvas Arrow()
    {
        var canvas = new Canvas(Size, Size);
        var arrow = new PolygonShape([new(42, 40), new(54, 40), new(54, 54), new(62, 54), new(48, 70), new(34, 54), new(42, 54)], 2f);
        canvas.Fill(arrow.Grow(2.5f), Palette.Pink.Deep);
        canvas.Fill(arrow, Palette.Pink.Base);
        return canvas;
    }

    private static Canvas Check()
    {
        var canvas = new Canvas(Size, Size);
        var tick = new PolylineShape([new(36, 57), new(45, 66), new(62, 46)], 8f);
        canvas.Fill(tick.Grow(2f), Palette.Mint.Deep);
        canvas.Fill(tick, Palette.Mint.Base);
        return canvas;
    }

    private static Canvas Warning()
    {
        var canvas = new Canvas(Size, Size);
        var badge = new CircleShape(Mark, 15);
        canvas.Fill(badge.Grow(2f), Palette.Ruby.Deep);
        canvas.Fill(badge, Palette.Ruby.Base);
        canvas.Fill(new RoundedRectShape(45, 46, 6, 13, 3), Palette.White);
        canvas.Fill(new CircleShape(new Vec2(48, 65), 3.2f), Palette.White);
        return canvas;
    }
}
