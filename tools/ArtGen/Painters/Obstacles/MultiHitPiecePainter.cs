/*
 * Draws 128-pixel sprites for pieces shown in an intact and a hit state, and registers them in the
 * sprite set under the obstacles folder. Paint calls one helper per sprite, and a bool chooses
 * between the two states where a single helper draws both. Each helper builds its picture back to
 * front on a canvas, so later fills cover earlier ones and reordering the calls changes what is
 * visible. Shading, outlines and cracks come from ObstacleKit, which keeps these pieces in the
 * same style as the other obstacles.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>Two-hit special pieces, each whole and after its first hit: an oyster shut and open on its pearl, a bar of soap new
/// and worn, a drawstring pouch tied and loosened, a gem in rock and in cracked rock, and a cracked honey pot and potted plant.</summary>
public sealed class MultiHitPiecePainter : IPainterFamily
{
    /// <summary>
    /// The hit sprite's name is the intact name plus "_hit". Only the hit state of the honey pot
    /// and potted plant is added here, because their pictures start from FigureObstaclePainter's.
    /// </summary>
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "oyster", Oyster(open: false), Size);
        set.Add(Folder, "oyster_hit", Oyster(open: true), Size);
        set.Add(Folder, "soap", Soap(worn: false), Size);
        set.Add(Folder, "soap_hit", Soap(worn: true), Size);
        set.Add(Folder, "pouch", Pouch(loose: false), Size);
        set.Add(Folder, "pouch_hit", Pouch(loose: true), Size);
        set.Add(Folder, "rock_gem", RockGem(cracked: false), Size);
        set.Add(Folder, "rock_gem_hit", RockGem(cracked: true), Size);
        set.Add(Folder, "honey_pot_hit", CrackedHoneyPot(), Size);
        set.Add(Folder, "potted_plant_hit", CrackedPottedPlant(), Size);
    }

    /// <summary>
    /// The lower shell is the same in both states, so only the lid and what it reveals change
    /// between the two sprites.
    /// </summary>
    private static Canvas Oyster(bool open)
    {
        var canvas = NewCanvas();
        var tone = Palette.Lilac;
        var lower = new EllipseShape(new Vec2(64, 90), 54, 28);
        Glossy(canvas, lower, tone);
        Ridges(canvas, lower, new Vec2(64, 118), tone);
        if (open)
        {
            var inside = new EllipseShape(new Vec2(64, 80), 46, 16);
            canvas.Fill(inside, Effects.Diagonal(inside.Bounds, Palette.Pink.Light, Palette.Pink.Base));
            var pearl = new CircleShape(new Vec2(64, 74), 14);
            canvas.Fill(pearl.Grow(2f), Palette.Grey.Dark);
            canvas.Fill(pearl, new RadialGradient(new Vec2(59, 68), 18, GradientStops.Even(Palette.White, Palette.Cream.Base, Palette.Grey.Base)));
            Effects.Sparkle(canvas, new Vec2(58, 67), 6);
            // Painted after the pearl, so the raised lid, whose bottom lies near y 64, overlaps
            // the pearl's top at y 60.
            var lid = new EllipseShape(new Vec2(64, 38), 52, 26).Rotate(new Vec2(64, 38), -8);
            Glossy(canvas, lid, tone);
            Ridges(canvas, lid, new Vec2(64, 64), tone);
        }
        else
        {
            // The closed lid reaches down to y 106 while the lower shell ends at y 118, which
            // leaves a lip of the lower shell showing.
            var lid = new EllipseShape(new Vec2(64, 66), 52, 40);
            Glossy(canvas, lid, tone);
            Ridges(canvas, lid, new Vec2(64, 106), tone);
        }
        return canvas;
    }

    /// <summary>Fan ribs of a shell running from its hinge.</summary>
    private static void Ridges(Canvas canvas, IShape shell, Vec2 hinge, Tone tone)
    {
        var box = shell.Bounds;
        for (var i = 1; i < 6; i++)
        {
            // Splits the width into sixths and skips both ends: a shell from x 10 to 118 gets ribs
            // aimed at 28, 46, 64, 82 and 100.
            var x = box.MinX + (box.MaxX - box.MinX) * i / 6f;
            // Ribs aim at the top of the bounding box, beyond the curved edge, so the clip trims
            // them; shrinking it by 3 keeps them off the outline.
            canvas.Fill(PolylineShape.Segment(hinge, new Vec2(x, box.MinY), 2.2f).And(shell.Grow(-3f)), tone.Dark, 0.55f);
        }
    }

    private static Canvas Soap(bool worn)
    {
        var canvas = NewCanvas();
        var tone = Palette.Teal;
        // Both bars end at y 108, so the worn one looks shorter and narrower but rests at the same
        // height.
        var bar = worn ? new RoundedRectShape(22, 50, 84, 58, 22) : new RoundedRectShape(12, 36, 104, 72, 20);
        Glossy(canvas, bar, tone);
        var top = worn ? new RoundedRectShape(30, 56, 68, 26, 12) : new RoundedRectShape(20, 42, 88, 34, 15);
        canvas.Fill(top, Effects.Diagonal(top.Bounds, tone.Light, tone.Base), 0.9f);
        foreach (var (x, y, r) in worn
            ? new[] { (34f, 36f, 9f), (60f, 24f, 13f), (88f, 34f, 9f), (108f, 52f, 6f) }
            : new[] { (26f, 24f, 7f), (100f, 22f, 9f) })
        {
            var bubble = new CircleShape(new Vec2(x, y), r);
            canvas.Fill(bubble.Outline(1.8f), Palette.Sky.Dark, 0.8f);
            canvas.Fill(bubble, Palette.White, 0.45f);
            // The glint scales with the bubble and stays inside it: for r 13 it sits 4.55 up and
            // left with radius 3.25.
            canvas.Fill(new CircleShape(new Vec2(x - r * 0.35f, y - r * 0.35f), r * 0.25f), Palette.White, 0.9f);
        }
        return canvas;
    }

    private static Canvas Pouch(bool loose)
    {
        var canvas = NewCanvas();
        var tone = Palette.Wood;
        // Sack and neck overlap by a few pixels and are joined before shading, so they share one
        // outline with no seam at the neck.
        var sack = new EllipseShape(new Vec2(64, 84), 42, 34).Or(new PolygonShape([new(40, 56), new(88, 56), new(76, 40), new(52, 40)], 6f));
        var neck = loose ? new PolygonShape([new(38, 44), new(90, 44), new(100, 22), new(28, 22)], 6f) : new PolygonShape([new(52, 42), new(76, 42), new(88, 18), new(40, 18)], 6f);
        Glossy(canvas, sack.Or(neck), tone);
        // The cord covers the join and stays centred on x 64 at either width; the outline below
        // repeats these numbers and must change with them.
        canvas.Fill(new RoundedRectShape(loose ? 36 : 48, 40, loose ? 56 : 32, 8, 4), Palette.GemRed.Base);
        canvas.Fill(new RoundedRectShape(loose ? 36 : 48, 40, loose ? 56 : 32, 8, 4).Outline(1.5f), Palette.GemRed.Deep);
        Effects.Sparkle(canvas, new Vec2(64, 84), 9);
        if (loose)
        {
            canvas.Fill(new EllipseShape(new Vec2(64, 24), 30, 6), Palette.Night.Deep, 0.9f);
            Effects.Glow(canvas, new Vec2(64, 22), 20, Palette.Gold.Light, 0.8f);
            Effects.Sparkle(canvas, new Vec2(52, 14), 6);
            Effects.Sparkle(canvas, new Vec2(80, 12), 5);
        }
        return canvas;
    }

    private static Canvas RockGem(bool cracked)
    {
        var canvas = NewCanvas();
        var rock = new PolygonShape([new(18, 70), new(30, 30), new(64, 16), new(100, 28), new(112, 72), new(92, 110), new(40, 112)], 10f);
        Body(canvas, rock, Palette.Grey);
        var gem = new PolygonShape([new(64, 40), new(88, 60), new(64, 92), new(40, 60)], 3f);
        var tone = Palette.GemBlue;
        canvas.Fill(gem.Grow(2.5f), tone.Deep);
        canvas.Fill(gem, Effects.Diagonal(gem.Bounds, tone.Light, tone.Base, tone.Dark));
        canvas.Fill(new PolygonShape([new(64, 40), new(76, 60), new(64, 70), new(52, 60)]), tone.Light, 0.6f);
        Effects.Sparkle(canvas, new Vec2(56, 50), 6);
        // The whole gem is already painted; these two grey bands follow its upper and lower edges
        // and cover the blue rim, so it looks embedded. The cracked state leaves them out,
        // exposing the rim.
        if (!cracked)
        {
            canvas.Fill(new PolygonShape([new(40, 60), new(64, 40), new(88, 60), new(100, 40), new(64, 24), new(28, 40)], 4f), Palette.Grey.Dark, 0.95f);
            canvas.Fill(new PolygonShape([new(40, 60), new(64, 92), new(88, 60), new(96, 90), new(64, 104), new(32, 90)], 4f), Palette.Grey.Dark, 0.95f);
        }
        else
        {
            Crack(canvas, rock, Palette.Ink, new(30, 40), new(40, 58), new(34, 76));
            Crack(canvas, rock, Palette.Ink, new(96, 34), new(88, 56), new(100, 80));
            Crack(canvas, rock, Palette.Ink, new(64, 94), new(58, 104), new(66, 112));
        }
        return canvas;
    }

    private static Canvas CrackedHoneyPot()
    {
        var canvas = FigureObstaclePainter.HoneyPot();
        // Never painted, only used to clip the cracks, so it has to match the body that HoneyPot
        // draws or the cracks will stop short or spill over.
        var pot = new EllipseShape(new Vec2(64, 78), 44, 38);
        Crack(canvas, pot, Palette.Ink, new(46, 56), new(54, 74), new(44, 92), new(56, 110));
        Crack(canvas, pot, Palette.Ink, new(86, 62), new(78, 80), new(92, 96));
        // Honey goes on after the cracks, so it hides part of the first crack's last stretch, as
        // if leaking from it.
        canvas.Fill(new EllipseShape(new Vec2(50, 104), 6, 10), Palette.Gold.Base, 0.95f);
        return canvas;
    }

    private static Canvas CrackedPottedPlant()
    {
        var canvas = FigureObstaclePainter.PottedPlant();
        // Serves only as the crack clip and must follow the pot in PottedPlant; the first crack
        // ends on its bottom edge at y 120, where the clip cuts the stroke flush.
        var pot = new PolygonShape([new(30, 78), new(98, 78), new(88, 120), new(40, 120)], 5f);
        Crack(canvas, pot, Palette.Ink, new(54, 86), new(62, 98), new(52, 110), new(60, 120));
        Crack(canvas, pot, Palette.Ink, new(80, 86), new(74, 102), new(84, 114));
        return canvas;
    }
}
