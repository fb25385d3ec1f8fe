using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.ObstacleKit;

namespace ArtGen.Painters;

/// <summary>Special pieces that take several hits: a china vase, whole and cracked.</summary>
public sealed class SpecialPiecePainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "vase", Vase(cracked: false), Size);
        set.Add(Folder, "vase_cracked", Vase(cracked: true), Size);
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
        var band = new RoundedRectShape(26, 70, 76, 12, 6).And(belly);
        canvas.Fill(band, Palette.Cream.Base, 0.9f);
        canvas.Fill(new CircleShape(new Vec2(64, 76), 5), tone.Dark, 0.9f);
        canvas.Fill(new CircleShape(new Vec2(44, 76), 3.5f), tone.Dark, 0.9f);
        canvas.Fill(new CircleShape(new Vec2(84, 76), 3.5f), tone.Dark, 0.9f);
        if (cracked)
        {
            Crack(canvas, body, Palette.Ink, new(58, 16), new(66, 34), new(56, 50), new(70, 68), new(60, 88), new(72, 110));
            Crack(canvas, body, Palette.Ink, new(70, 68), new(88, 62), new(98, 70));
        }
        return canvas;
    }
}
