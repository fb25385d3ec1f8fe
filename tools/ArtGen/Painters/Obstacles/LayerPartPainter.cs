/*
 * Draws overlay parts that cover just some of a cell, so what lies beneath stays visible around
 * them. Paint registers three single parts and then loops over the crack stages, and each method
 * builds its own canvas. Grass and stones are scattered by fixed seeds, while the crack stages are
 * cumulative.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>
/// The parts that show an obstacle's extra layers over its body: a wooden strap per extra crate layer, the upper tufts of
/// two-layer grass, a stone collar per extra statue layer, and cracks that deepen as a safe or statue takes hits
/// (crack_1 is the first dent, crack_4 the last before it breaks).
/// </summary>
public sealed class LayerPartPainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "crate_strap", CrateStrap(), Size);
        set.Add(Folder, "grass_top", GrassTop(), Size);
        set.Add(Folder, "stone_collar", StoneCollar(), Size);
        // The upper bound matches the four polylines in Cracks; raise both together, since a
        // higher stage alone would index past the array.
        for (var stage = 1; stage <= 4; stage++)
        {
            set.Add(Folder, $"crack_{stage}", Cracks(stage), Size);
        }
    }

    private static Canvas CrateStrap()
    {
        var canvas = NewCanvas();
        var wood = Palette.Wood;
        var outer = new RoundedRectShape(6, 6, 116, 116, 14);
        // Cutting the inner square out leaves a band 14 wide, from 6 to 20 on the near sides. The
        // bolts at 13 and 115 sit on its centre line.
        var frame = outer.Minus(new RoundedRectShape(20, 20, 88, 88, 6));
        Effects.DropShadow(canvas, frame, 0.6f, 0.3f);
        canvas.Fill(frame.Grow(2f), wood.Deep);
        canvas.Fill(frame, Effects.Diagonal(frame.Bounds, wood.Light, wood.Base, wood.Dark));
        Planks(canvas, frame, 4, vertical: true, wood);
        foreach (var (x, y) in new[] { (13f, 13f), (115f, 13f), (13f, 115f), (115f, 115f), (64f, 13f), (64f, 115f), (13f, 64f), (115f, 64f) })
        {
            Bolt(canvas, new Vec2(x, y), 3f, Palette.Grey);
        }

        return canvas;
    }

    private static Canvas GrassTop()
    {
        var canvas = NewCanvas();
        var leaf = Palette.Mint;
        var clip = Cell(10f, 20f);
        var random = new SeededRandom(613);
        for (var i = 0; i < 34; i++)
        {
            // A blade takes four random values in the order x, y, lean, tone, so one more draw
            // would change the blades after it. Each blade is 8 wide at the root, 18 tall, and
            // leans up to 7 either way.
            var root = new Vec2(random.Range(16, 112), random.Range(30, 116));
            var lean = random.Range(-7, 7);
            var blade = new PolygonShape([root + new Vec2(-4, 0), root + new Vec2(lean, -18), root + new Vec2(4, 0)], 0.6f);
            canvas.Fill(blade.Grow(1f).And(clip), leaf.Deep, 0.9f);
            canvas.Fill(blade.And(clip), random.Next() > 0.5f ? leaf.Dark : leaf.Base);
        }

        return canvas;
    }

    private static Canvas StoneCollar()
    {
        var canvas = NewCanvas();
        var stone = Palette.Grey;
        var ring = new RoundedRectShape(8, 78, 112, 42, 14);
        Body(canvas, ring, stone);
        var random = new SeededRandom(733);
        for (var i = 0; i < 7; i++)
        {
            // Stones are 11 wide and step by 15, which leaves gaps of 4. The last spans 106 to 117
            // and is trimmed at 116 by the shrunken ring.
            var x = 16 + i * 15f;
            canvas.Fill(new RoundedRectShape(x, 84 + random.Range(0, 6), 11, 24, 4).And(ring.Grow(-4f)), stone.Dark, 0.5f);
        }

        Effects.RimLight(canvas, ring, stone, 3f);
        return canvas;
    }

    private static Canvas Cracks(int stage)
    {
        var canvas = NewCanvas();
        var clip = Cell(10f, 16f);
        var ink = Palette.Night.Deep;
        Vec2[][] cracks =
        [
            [new(20, 30), new(36, 40), new(44, 34), new(58, 48)],
            [new(112, 84), new(96, 80), new(88, 92), new(72, 88), new(66, 98)],
            [new(60, 14), new(64, 30), new(76, 36), new(74, 52)],
            [new(16, 100), new(32, 92), new(40, 104), new(54, 96), new(62, 112)],
        ];
        // A stage draws its own crack and those before it, so damage grows without earlier cracks
        // moving. Stage 2, for example, paints entries 0 and 1. The order of the array is
        // therefore the order of damage.
        for (var i = 0; i < stage; i++)
        {
            Crack(canvas, clip, ink, cracks[i]);
        }

        return canvas;
    }
}
