/*
 * Draws the obstacle sprites that take up one cell and adds them to a sprite set under the shared
 * obstacle folder. Paint calls a drawing method per sprite, passing a flag, a layer count or a
 * tone where several sprites share one drawing. The methods start from a fresh canvas and paint
 * back to front: body or rim first, then texture clipped to the shape, then marks and highlights.
 * No state passes between them; the scattered textures use generators created on the spot with a
 * constant seed.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>
/// Obstacles that fill or cover one cell: blockers (crate, bush, roof tile, curtain), overlays on a piece
/// (chain, ice, honey) and layers under the pieces (jelly, grass, soil, plate). A number suffix is the
/// hits the layer still takes: crate_2 is whole, crate_1 is cracked.
/// </summary>
public sealed class CellObstaclePainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "crate_2", Crate(cracked: false), Size);
        set.Add(Folder, "crate_1", Crate(cracked: true), Size);
        set.Add(Folder, "bush", Bush(), Size);
        set.Add(Folder, "chain", Chain(), Size);
        for (var layers = 3; layers >= 1; layers--)
        {
            // The same number goes into the name and the drawing, so ice_3 is the picture with
            // three layers.
            set.Add(Folder, $"ice_{layers}", Ice(layers), Size);
        }

        set.Add(Folder, "jelly", Jelly(), Size);
        set.Add(Folder, "grass", Grass(Palette.Mint), Size);
        set.Add(Folder, "grass_purple", Grass(Palette.Lilac), Size);
        set.Add(Folder, "honey", Honey(), Size);
        set.Add(Folder, "roof_tile", RoofTile(), Size);
        set.Add(Folder, "soil", Soil(), Size);
        set.Add(Folder, "curtain", Curtain(), Size);
        set.Add(Folder, "plate_2", Plate(cracked: false), Size);
        set.Add(Folder, "plate_1", Plate(cracked: true), Size);
    }

    private static Canvas Crate(bool cracked)
    {
        var canvas = NewCanvas();
        var wood = Palette.Wood;
        var box = new RoundedRectShape(12, 12, 104, 104, 12);
        Body(canvas, box, wood);
        var inner = new RoundedRectShape(26, 26, 76, 76, 4);
        // Filled 2 px larger than the panel and before it, which leaves a dark groove around the
        // planks.
        canvas.Fill(inner.Grow(2f), wood.Deep, 0.8f);
        canvas.Fill(inner, Effects.Diagonal(inner.Bounds, wood.Base, wood.Dark));
        Planks(canvas, inner, 3, vertical: false, wood);
        // Clipped to the groove's outer edge, so the brace does not run across the frame.
        var brace = PolylineShape.Segment(new Vec2(30, 98), new Vec2(98, 30), 13f).And(inner.Grow(2f));
        canvas.Fill(brace.Grow(2f), wood.Deep);
        canvas.Fill(brace, Effects.Diagonal(brace.Bounds, wood.Light, wood.Base));
        // The frame is 14 px wide, from 12 to 26 and from 102 to 116, so 19 and 109 are the
        // middles of its corners.
        foreach (var (x, y) in new[] { (19f, 19f), (109f, 19f), (19f, 109f), (109f, 109f) })
        {
            Bolt(canvas, new Vec2(x, y), 3.5f, Palette.Grey);
        }

        Effects.Specular(canvas, box.Grow(-2f), new Vec2(36, 19), 18, 3.5f, -8f, 0.6f);
        // Damage goes on last so that it crosses planks, brace and bolts. The three cracks start
        // on the left, right and bottom edges of the box.
        if (cracked)
        {
            Crack(canvas, box, wood.Deep, new(12, 46), new(30, 52), new(40, 44), new(56, 58), new(64, 54));
            Crack(canvas, box, wood.Deep, new(116, 80), new(98, 76), new(90, 88), new(76, 84));
            Crack(canvas, box, wood.Deep, new(58, 116), new(62, 100), new(72, 96));
            // Atop blending colours only what is already painted. The triangle's corner at (116,
            // 12) lies outside the rounded box corner, and with normal blending it would leave a
            // dark spot there.
            canvas.Fill(new PolygonShape([new(100, 12), new(116, 12), new(116, 30)], 1f), Palette.Night.Deep, 0.55f, mode: BlendMode.Atop);
        }

        return canvas;
    }

    private static Canvas Bush()
    {
        var canvas = NewCanvas();
        var leaf = Palette.Mint;
        (float X, float Y, float R)[] puffs = [(40, 78, 28), (88, 78, 28), (64, 54, 32), (36, 52, 22), (92, 52, 22), (64, 92, 26)];
        // The puffs are merged before painting, so the bush gets one outer outline instead of six
        // crossing ones.
        var body = new UnionShape(puffs.Select(p => (IShape)new CircleShape(new Vec2(p.X, p.Y), p.R)).ToArray());
        Body(canvas, body, leaf);
        foreach (var (x, y, r) in puffs)
        {
            // A lighter disc up and to the left of each puff's centre gives it volume. For the
            // first puff, radius 28, it sits at (33, 69.6) with radius 15.4, and it is kept 4 px
            // inside the outline.
            canvas.Fill(new CircleShape(new Vec2(x - r * 0.25f, y - r * 0.3f), r * 0.55f).And(body.Grow(-4f)), leaf.Light, 0.35f);
        }

        // The seed is constant, so the leaf pattern can stay the same from run to run; another
        // seed or another number of draws gives another bush.
        var random = new SeededRandom(311);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vec2(random.Range(24, 104), random.Range(30, 106));
            // The distance is negative inside the shape. A leaf reaches 5 px from its centre, so a
            // depth of 6 px keeps it within the outline at any angle. Rejected points are not
            // retried, so fewer than 14 leaves may appear. The angle is drawn only for accepted
            // points, so altering this test also shifts the leaves that follow.
            if (body.Distance(at) < -6f)
            {
                canvas.Fill(new EllipseShape(at, 5, 2.2f).Rotate(at, random.Range(-60, 60)), leaf.Dark, 0.7f);
            }
        }

        foreach (var at in new Vec2[] { new(46, 62), new(80, 84), new(74, 44) })
        {
            Bolt(canvas, at, 5f, Palette.GemRed);
            canvas.Fill(new CircleShape(at + new Vec2(-1.5f, -1.5f), 1.6f), Palette.White, 0.9f);
        }

        Effects.Specular(canvas, body, new Vec2(54, 34), 14, 6, -30, 0.5f);
        return canvas;
    }

    private static Canvas Chain()
    {
        var canvas = NewCanvas();
        var steel = Palette.Grey;
        // Both strands are laid out flat along y 64 and then turned about the cell centre, which
        // makes them cross there. The second strand is painted over the first.
        foreach (var degrees in new[] { 45f, -45f })
        {
            for (var i = -3; i <= 3; i++)
            {
                var centre = new Vec2(64 + i * 17, 64);
                // Even steps are open links seen from the front, odd steps thin solid links seen
                // edge on. In C# -3 % 2 is -1, so comparing with 0 also works for the negative
                // steps. Neighbours are 17 px apart with half lengths of 13 and 12, so they
                // overlap by 8 px.
                var horizontal = i % 2 == 0;
                var link = (horizontal ? new RoundedRectShape(centre.X - 13, 55, 26, 18, 9) : new RoundedRectShape(centre.X - 12, 60, 24, 8, 4))
                    .Rotate(new Vec2(64, 64), degrees);
                var ring = horizontal ? link.Outline(6f) : link;
                Effects.DropShadow(canvas, ring, 0.4f, 0.25f);
                canvas.Fill(ring.Grow(1.8f), Palette.Ink);
                canvas.Fill(ring, Effects.Diagonal(ring.Bounds, steel.Light, steel.Base, steel.Dark));
                canvas.Fill(ring.Crescent(1.5f, 1.5f), Palette.White, 0.7f);
            }
        }

        var lockBody = new RoundedRectShape(48, 60, 32, 28, 7);
        // The rectangle ends at y 60 and keeps only the upper half of the ring. The lock body
        // starts at that height and is painted later, so the shackle seems to enter it.
        var shackle = new CircleShape(new Vec2(64, 60), 11).Outline(6f).And(new RoundedRectShape(40, 40, 48, 20, 0));
        canvas.Fill(shackle.Grow(1.8f), Palette.Ink);
        canvas.Fill(shackle, steel.Base);
        Body(canvas, lockBody, Palette.Gold, 2.5f);
        canvas.Fill(new CircleShape(new Vec2(64, 70), 3.5f).Or(new RoundedRectShape(62.5f, 70, 3, 10, 1.5f)), Palette.Gold.Deep);
        return canvas;
    }

    /// <summary>Frozen cover over a cell; every layer more opaque, with a thicker frosted rim.</summary>
    private static Canvas Ice(int layers)
    {
        var canvas = NewCanvas();
        var tone = Palette.Ice;
        var block = Cell(5f, 16f);
        // Opacity is 0.34, 0.56 and 0.78 for one, two and three layers.
        canvas.Fill(block, Effects.Diagonal(block.Bounds, tone.Light, tone.Base, tone.Dark), 0.12f + 0.22f * layers);
        // The rim is 6, 9 or 12 px wide at opacity 0.67, 0.79 or 0.91. A fourth layer would give
        // 1.03, more than full opacity, so the formula needs changing before layers are added. The
        // intersection keeps the wide band from spilling over the block.
        canvas.Fill(block.Outline(3f + 3f * layers).And(block), Effects.Diagonal(block.Bounds, Palette.White, tone.Base), 0.55f + 0.12f * layers);
        canvas.Fill(block.Outline(2.5f), tone.Deep, 0.9f);
        // Two parallel glints cross the top left corner, between x + y = 30 and 54 here and
        // between 64 and 72 in the next fill.
        canvas.Fill(new PolygonShape([new(20, 10), new(44, 10), new(10, 44), new(10, 20)]).And(block), Palette.White, 0.55f);
        canvas.Fill(new PolygonShape([new(54, 10), new(62, 10), new(10, 62), new(10, 54)]).And(block), Palette.White, 0.35f);
        // Details add up: two layers bring the crack, and three bring the crack and the frost
        // stars.
        if (layers >= 2)
        {
            Crack(canvas, block, tone.Deep.WithAlpha(0.5f), new(118, 70), new(100, 76), new(92, 96), new(80, 104));
        }

        if (layers >= 3)
        {
            foreach (var at in new Vec2[] { new(96, 28), new(30, 100) })
            {
                canvas.Fill(new PolygonShape(Outlines.Star(at, 9, 2.5f, 6), 0.5f), Palette.White, 0.85f);
            }
        }

        Effects.Sparkle(canvas, new Vec2(100, 22), 8, 0.9f);
        return canvas;
    }

    private static Canvas Jelly()
    {
        var canvas = NewCanvas();
        var tone = Palette.Pink;
        var slab = Cell(3f, 22f);
        // Left partly transparent so that what lies beneath the jelly can show through.
        canvas.Fill(slab, new RadialGradient(new Vec2(44, 40), 110, GradientStops.Even(tone.Light, tone.Base, tone.Dark)), 0.8f);
        canvas.Fill(slab.Outline(3f), tone.Deep, 0.8f);
        canvas.Fill(slab.Crescent(-5f, -6f), tone.Deep, 0.3f);
        Effects.Specular(canvas, slab.Grow(-4f), new Vec2(40, 24), 26, 7, -10f, 0.7f);
        foreach (var (x, y, r) in new[] { (92f, 88f, 6f), (78f, 102f, 3.5f), (100f, 70f, 3f), (30f, 96f, 4f) })
        {
            canvas.Fill(new CircleShape(new Vec2(x, y), r).Outline(1.5f), Palette.White, 0.7f);
            // The glint scales with its bubble: for radius 6 it is 2.1 px up and left with radius
            // 1.8, well inside the ring.
            canvas.Fill(new CircleShape(new Vec2(x - r * 0.35f, y - r * 0.35f), r * 0.3f), Palette.White, 0.9f);
        }

        return canvas;
    }

    private static Canvas Grass(Tone leaf)
    {
        var canvas = NewCanvas();
        var turf = Ground(canvas, leaf, 20f);
        // Both grass sprites start from this seed and make the same draws, so they share one
        // layout and differ only in leaf colour.
        var random = new SeededRandom(577);
        for (var i = 0; i < 26; i++)
        {
            var root = new Vec2(random.Range(14, 114), random.Range(22, 118));
            var lean = random.Range(-5, 5);
            var blade = new PolygonShape([root + new Vec2(-3, 0), root + new Vec2(lean, -12), root + new Vec2(3, 0)], 0.6f);
            // Blades that cross the edge are clipped, not skipped, so every pass uses four draws:
            // x, y, lean and shade. Adding a draw would rearrange the blades after it.
            canvas.Fill(blade.And(turf.Grow(-3f)), random.Next() > 0.5f ? leaf.Dark : leaf.Light, 0.75f);
        }

        foreach (var at in new Vec2[] { new(34, 40), new(92, 90), new(96, 34) })
        {
            canvas.Fill(new PolygonShape(Outlines.Star(at, 6, 3.5f, 5), 1.5f), Palette.White);
            canvas.Fill(new CircleShape(at, 2f), Palette.Gold.Base);
        }

        return canvas;
    }

    private static Canvas Honey()
    {
        var canvas = NewCanvas();
        var tone = Palette.Gold;
        // The drips join the slab in one shape, so rim, shading and shadow follow them without a
        // seam. They end at y 125, 127 and 117.
        var goo = Cell(6f, 24f).Or(
            new EllipseShape(new Vec2(34, 112), 9, 13), new EllipseShape(new Vec2(78, 116), 7, 11), new EllipseShape(new Vec2(104, 108), 6, 9));
        Effects.DropShadow(canvas, goo, 0.6f, 0.25f);
        canvas.Fill(goo.Grow(2.5f), tone.Deep, 0.9f);
        // Painted over the darker, larger shape, which stays visible as a 2.5 px rim and tints the
        // translucent honey.
        canvas.Fill(goo, new RadialGradient(new Vec2(44, 40), 110, GradientStops.Even(tone.Light, tone.Base, tone.Dark)), 0.82f);
        canvas.Fill(goo.Crescent(-4f, -5f), tone.Deep, 0.4f);
        Effects.Specular(canvas, goo.Grow(-4f), new Vec2(42, 26), 24, 7, -15f, 0.8f);
        canvas.Fill(new CircleShape(new Vec2(96, 36), 4), Palette.White, 0.7f);
        canvas.Fill(new CircleShape(new Vec2(34, 110), 2.5f), Palette.White, 0.7f);
        return canvas;
    }

    private static Canvas RoofTile()
    {
        var canvas = NewCanvas();
        var clay = Palette.Clay;
        var tile = Cell(6f, 14f);
        Body(canvas, tile, clay);
        for (var row = 0; row < 4; row++)
        {
            // Rows start 26 px apart but are 30 px high, so each row covers the last 4 px of the
            // one above.
            var y = 14f + row * 26f;
            for (var col = 0; col < 5; col++)
            {
                // Odd rows move left by half a tile for the staggered bond. The fifth column is
                // needed for them: four tiles would end at x 107.5, five end at 136.5 and are
                // clipped to the cell.
                var x = 6f + col * 29f - (row % 2) * 14.5f;
                var scale = new RoundedRectShape(x, y, 29, 30, 14).And(tile.Grow(-3f));
                canvas.Fill(scale, LinearGradient.Vertical(y, y + 30, clay.Light, clay.Base, clay.Dark));
                canvas.Fill(scale.Crescent(0, -3f), clay.Deep, 0.8f);
            }
        }

        Effects.RimLight(canvas, tile, clay, 3f);
        return canvas;
    }

    private static Canvas Soil()
    {
        var canvas = NewCanvas();
        var dirt = Palette.Soil;
        var ground = Ground(canvas, dirt, 16f);
        var random = new SeededRandom(991);
        for (var i = 0; i < 22; i++)
        {
            // Pebbles are not clipped, so these ranges hold them in the cell: at most 114 + 6 *
            // 1.3 = 121.8 to the right, and 1 px more for the shadow.
            var at = new Vec2(random.Range(14, 114), random.Range(14, 114));
            var r = random.Range(2, 6);
            var pebble = new EllipseShape(at, r * 1.3f, r);
            canvas.Fill(pebble.Move(1, 1.5f), dirt.Deep, 0.5f);
            canvas.Fill(pebble, random.Next() > 0.5f ? dirt.Light : Palette.Grey.Base, 0.9f);
        }

        // Shaded after the pebbles so that the dark edge falls on them too.
        canvas.Fill(ground.Crescent(-4f, -5f), dirt.Deep, 0.4f);
        return canvas;
    }

    private static Canvas Curtain()
    {
        var canvas = NewCanvas();
        var cloth = Palette.GemRed;
        var drape = new RoundedRectShape(6, 8, 116, 114, 10);
        Body(canvas, drape, cloth);
        for (var i = 0; i < 6; i++)
        {
            // Six folds of 19.3 px cover 115.8 of the drape's 116 px. Each gradient starts and
            // ends dark, so neighbouring folds meet in a dark crease. Changing the count means
            // changing the width here and in the two lines below.
            var x = 6 + i * 19.3f;
            canvas.Fill(new RoundedRectShape(x, 8, 19.3f, 114, 0).And(drape),
                new LinearGradient(new Vec2(x, 0), new Vec2(x + 19.3f, 0), GradientStops.Even(cloth.Dark, cloth.Light, cloth.Base, cloth.Dark)));
        }

        // Five scallops 23.5 px apart with radius 12.5 overlap by 1.5 px and span x 4.5 to 123.5,
        // just within the straight strip. The cast makes the sequence one of IShape, which lets
        // Append take the rectangle.
        var valance = new UnionShape(Enumerable.Range(0, 5).Select(i => (IShape)new CircleShape(new Vec2(17 + i * 23.5f, 24), 12.5f))
            .Append(new RoundedRectShape(4, 6, 120, 18, 6)).ToArray());
        Body(canvas, valance, Palette.Gold, 2.5f);
        var tassel = new PolygonShape([new(60, 96), new(68, 96), new(74, 118), new(54, 118)], 2f);
        // The cord starts on the valance, whose middle scallop ends at y 36.5, and its lower end
        // is covered by the tassel's knob.
        canvas.Fill(PolylineShape.Segment(new Vec2(64, 34), new Vec2(64, 96), 2f), Palette.Gold.Dark);
        Body(canvas, tassel.Or(new CircleShape(new Vec2(64, 94), 6)), Palette.Gold, 2f);
        return canvas;
    }

    /// <summary>A flat, outlined cell of ground that texture is scattered over.</summary>
    private static IShape Ground(Canvas canvas, Tone tone, float radius)
    {
        var ground = Cell(2f, radius);
        canvas.Fill(ground, Effects.Diagonal(ground.Bounds, tone.Light, tone.Base, tone.Dark));
        canvas.Fill(ground.Outline(3f), tone.Deep);
        // Returned so that the caller can clip or shade its texture with the same shape.
        return ground;
    }

    /// <summary>A china plate under the pieces: the fresh one has a blue ring, the chipped one a crack.</summary>
    private static Canvas Plate(bool cracked)
    {
        var canvas = NewCanvas();
        var china = Palette.Cream;
        var plate = new CircleShape(new Vec2(64, 64), 56);
        Effects.DropShadow(canvas, plate, 0.6f, 0.25f);
        canvas.Fill(plate.Grow(2.5f), Palette.Grey.Dark);
        canvas.Fill(plate, new RadialGradient(new Vec2(50, 48), 90, GradientStops.Even(Palette.White, china.Base, china.Dark)));
        var well = new CircleShape(new Vec2(64, 64), 36);
        canvas.Fill(well.Outline(3f), china.Dark, 0.8f);
        canvas.Fill(well.Crescent(-3f, -3f), china.Deep, 0.4f);
        // The chipped plate loses the whole blue ring as well as gaining the crack.
        if (!cracked)
        {
            canvas.Fill(new CircleShape(new Vec2(64, 64), 47).Outline(4f), Palette.Sky.Base);
            for (var i = 0; i < 8; i++)
            {
                // Eight steps of 45 degrees make a full turn, and radius 47 puts the dots on the
                // ring.
                var at = Vec2.Polar(new Vec2(64, 64), 47, i * MathF.PI / 4);
                canvas.Fill(new CircleShape(at, 3.5f), Palette.Sky.Dark);
            }
        }
        else
        {
            Crack(canvas, plate, Palette.Grey.Dark, new(20, 40), new(40, 50), new(50, 44), new(66, 62), new(60, 76), new(74, 92));
        }

        Effects.Specular(canvas, plate.Grow(-3f), new Vec2(40, 28), 20, 6, -35f, 0.8f);
        return canvas;
    }
}
