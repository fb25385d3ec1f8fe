/*
 * Draws six sprites for special obstacle pieces and adds them to the set under the shared obstacle
 * folder. Paint asks a private method for each canvas; the vase and the pumpkin each come from one
 * method with a flag, so their two states share the same outline and colours. Within a method,
 * shapes are combined first, then painted from back to front, and details are clipped to the shape
 * they lie on.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>Special pieces: a china vase, whole and cracked, a pumpkin, whole and bitten, a piggy bank and a bow tie folded shut.</summary>
public sealed class SpecialPiecePainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "vase", Vase(cracked: false), Size);
        set.Add(Folder, "vase_cracked", Vase(cracked: true), Size);
        set.Add(Folder, "pumpkin", Pumpkin(bitten: false), Size);
        set.Add(Folder, "pumpkin_bitten", Pumpkin(bitten: true), Size);
        set.Add(Folder, "piggy_bank", PiggyBank(), Size);
        set.Add(Folder, "bow_tie_closed", ClosedBowTie(), Size);
    }

    /// <summary>The bow tie folded shut: its wings drawn in against the knot and tied with a band.</summary>
    private static Canvas ClosedBowTie()
    {
        var canvas = NewCanvas();
        var tone = Palette.Pink;
        var wings = new PolygonShape([new(34, 38), new(60, 56), new(60, 72), new(34, 90)], 8f)
            .Or(new PolygonShape([new(94, 38), new(68, 56), new(68, 72), new(94, 90)], 8f));
        Glossy(canvas, wings, tone);
        // The folds at x 44 and 84 mirror each other about the centre line x 64. They go on before
        // the knot and the band, which must lie over them.
        foreach (var x in new[] { 44f, 84f })
            canvas.Fill(new RoundedRectShape(x - 2, 44, 4, 40, 2).And(wings), tone.Deep, 0.7f);
        Body(canvas, new RoundedRectShape(52, 40, 24, 48, 10), tone, 2.5f);
        Body(canvas, new RoundedRectShape(28, 58, 72, 12, 6), Palette.Lilac, 2.5f);
        return canvas;
    }

    private static Canvas Pumpkin(bool bitten)
    {
        var canvas = NewCanvas();
        var tone = Palette.Flame;
        var body = new EllipseShape(new Vec2(64, 74), 46, 38);
        // The bite circle spans x 86 to 122 and cuts through the upper right edge of the body,
        // which reaches x 110, so a notch is left. The cast makes IShape the common type of the
        // two branches.
        var shape = bitten ? body.Minus(new CircleShape(new Vec2(104, 54), 18)) : (IShape)body;
        Glossy(canvas, shape, tone);
        // Clipping to shape, not body, keeps the ribs out of the bite too: its left edge at x 86
        // touches the last rib, which spans 81 to 87.
        foreach (var x in new[] { 44f, 64f, 84f })
            canvas.Fill(new EllipseShape(new Vec2(x, 74), 3, 32).And(shape), tone.Deep, 0.6f);
        var stalk = new RoundedRectShape(58, 22, 12, 20, 4);
        Body(canvas, stalk, Palette.Mint, 2f);
        canvas.Fill(new EllipseShape(new Vec2(80, 30), 12, 6).Rotate(new Vec2(80, 30), -20), Palette.Mint.Base);
        return canvas;
    }

    private static Canvas PiggyBank()
    {
        var canvas = NewCanvas();
        var tone = Palette.Pink;
        var body = new EllipseShape(new Vec2(62, 72), 44, 34);
        var snout = new EllipseShape(new Vec2(106, 72), 12, 14);
        var ear = new PolygonShape([new(40, 44), new(52, 26), new(60, 46)], 3f);
        var legs = new RoundedRectShape(34, 92, 14, 22, 5).Or(new RoundedRectShape(76, 92, 14, 22, 5));
        // The parts are joined before painting so that Glossy gets one silhouette; painted in
        // turn, the finish of one part would lie across the next.
        Glossy(canvas, body.Or(snout).Or(ear).Or(legs), tone);
        canvas.Fill(new RoundedRectShape(50, 40, 26, 5, 2.5f), tone.Deep);
        canvas.Fill(new CircleShape(new Vec2(103, 68), 2.5f), tone.Deep);
        canvas.Fill(new CircleShape(new Vec2(109, 76), 2.5f), tone.Deep);
        canvas.Fill(new CircleShape(new Vec2(84, 60), 4), Palette.Ink);
        Effects.Specular(canvas, body.Grow(-4f), new Vec2(46, 54), 12, 6, -30f);
        return canvas;
    }

    private static Canvas Vase(bool cracked)
    {
        var canvas = NewCanvas();
        var tone = Palette.Sky;
        var belly = new EllipseShape(new Vec2(64, 78), 38, 36);
        var neck = new RoundedRectShape(48, 22, 32, 40, 8);
        var lip = new RoundedRectShape(40, 14, 48, 14, 7);
        var body = belly.Or(neck).Or(lip);
        Glossy(canvas, body, tone);
        // The band is as wide as the belly at its widest, x 26 to 102, and the clip trims its ends
        // to the curve.
        var band = new RoundedRectShape(26, 70, 76, 12, 6).And(belly);
        canvas.Fill(band, Palette.Cream.Base, 0.9f);
        canvas.Fill(new CircleShape(new Vec2(64, 76), 5), tone.Dark, 0.9f);
        canvas.Fill(new CircleShape(new Vec2(44, 76), 3.5f), tone.Dark, 0.9f);
        canvas.Fill(new CircleShape(new Vec2(84, 76), 3.5f), tone.Dark, 0.9f);
        if (cracked)
        {
            // Cracks come last, so they run over the band and its dots. The second call starts at
            // (70, 68), a point of the first line, which makes it a branch; move both together.
            Crack(canvas, body, Palette.Ink, new(58, 16), new(66, 34), new(56, 50), new(70, 68), new(60, 88), new(72, 110));
            Crack(canvas, body, Palette.Ink, new(70, 68), new(88, 62), new(98, 70));
        }
        return canvas;
    }
}
