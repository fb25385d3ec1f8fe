/*
 * Draws the parts of feeder-like obstacles and of the map, and adds them to a sprite set under the
 * shared obstacle folder. Paint calls one method per picture, and the bottle method twice, with
 * and without cracks. Every method paints back to front on its own canvas, using ObstacleKit for
 * bodies, planks, bolts and cracks. Some sprites share coordinates, such as the seed box and its
 * lid, so they should be moved together.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>The treasure bottle, whole and cracked, the sand cover tile over a map cell and the parchment under the map, the bird of a birdhouse, the seed box and
/// its lid, and the white strip that outlines one side of a cell of an area (tinted where it is used).</summary>
public sealed class FeederPainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "treasure_bottle", Bottle(cracked: false), Size);
        set.Add(Folder, "treasure_bottle_cracked", Bottle(cracked: true), Size);
        set.Add(Folder, "map_cover", MapCover(), Size);
        set.Add(Folder, "map_background", MapBackground(), Size);
        set.Add(Folder, "bird", Bird(), Size);
        set.Add(Folder, "seed_box", SeedBox(), Size);
        set.Add(Folder, "seed_box_lid", SeedBoxLid(), Size);
        set.Add(Folder, "cell_edge", CellEdge(), Size);
    }

    private static Canvas Bottle(bool cracked)
    {
        var canvas = NewCanvas();
        var glass = Palette.Teal;
        var belly = new RoundedRectShape(34, 46, 60, 66, 22);
        var neck = new RoundedRectShape(52, 20, 24, 32, 6);
        // The neck ends at y 52, 6 px into the belly, so the union has no seam; gloss and cracks
        // both work on it.
        var body = belly.Or(neck);
        Glossy(canvas, body, glass);
        var scroll = new RoundedRectShape(46, 60, 36, 40, 6);
        canvas.Fill(scroll.Grow(2f), Palette.Wood.Dark, 0.9f);
        canvas.Fill(scroll, Effects.Diagonal(scroll.Bounds, Palette.Cream.Light, Palette.Cream.Base, Palette.Wood.Light));
        canvas.Fill(PolylineShape.Segment(new Vec2(52, 72), new Vec2(76, 72), 2.5f), Palette.Soil.Dark, 0.8f);
        canvas.Fill(PolylineShape.Segment(new Vec2(52, 84), new Vec2(70, 84), 2.5f), Palette.Soil.Dark, 0.8f);
        // Two crossing strokes joined into one shape make the red mark on the scroll.
        canvas.Fill(new PolylineShape([new(70, 88), new(76, 94)], 2.5f).Or(new PolylineShape([new(76, 88), new(70, 94)], 2.5f)), Palette.GemRed.Dark);
        var cork = new RoundedRectShape(50, 10, 28, 16, 5);
        Body(canvas, cork, Palette.Wood, 2f);
        // Comes after the scroll so that the shine passes over it and the scroll appears to be
        // inside the glass.
        Effects.Specular(canvas, belly.Grow(-4f), new Vec2(44, 62), 5, 16, -10f, 0.7f);
        if (cracked)
        {
            Crack(canvas, body, Palette.Ink, new(40, 50), new(52, 64), new(44, 78), new(58, 96), new(50, 110));
            Crack(canvas, body, Palette.Ink, new(88, 56), new(80, 70), new(90, 84));
        }
        return canvas;
    }

    private static Canvas MapCover()
    {
        var canvas = NewCanvas();
        var tile = Cell(0f, 4f);
        canvas.Fill(tile, Effects.Diagonal(tile.Bounds, Palette.Gold.Light, Palette.Wood.Light, Palette.Wood.Base));
        var random = new SeededRandom(143);
        for (var i = 0; i < 26; i++)
        {
            // Each grain takes three draws: x, y and size. With draws between 0 and 1 the centres
            // lie in 12 to 116 and the radii in 1.5 to 4, so the unclipped grains stop at 120.
            var at = new Vec2(12 + random.Next() * 104, 12 + random.Next() * 104);
            canvas.Fill(new CircleShape(at, 1.5f + random.Next() * 2.5f), Palette.Wood.Dark, 0.45f);
        }
        canvas.Fill(new EllipseShape(new Vec2(44, 40), 22, 8).Rotate(new Vec2(44, 40), -12), Palette.White, 0.35f);
        return canvas;
    }

    /// <summary>Plain parchment under the map picture, stretched over the whole map.</summary>
    private static Canvas MapBackground()
    {
        var canvas = NewCanvas();
        // Uses the same first argument, 0, as the cover tile, while the other cells drawn with
        // this helper here pass 2 or more.
        var sheet = Cell(0f, 6f);
        canvas.Fill(sheet, Effects.Diagonal(sheet.Bounds, Palette.Cream.Base, Palette.Wood.Light, Palette.Cream.Dark));
        return canvas;
    }

    private static Canvas Bird()
    {
        var canvas = NewCanvas();
        var tone = Palette.Sky;
        var body = new EllipseShape(new Vec2(64, 72), 34, 26).Or(new CircleShape(new Vec2(86, 50), 18));
        var tail = new PolygonShape([new(34, 66), new(10, 52), new(14, 80)], 3f);
        // Tail, body and head go in as one shape, so no outline is drawn where they meet. The wing
        // comes later with its own dark edge and stands out from the body.
        Glossy(canvas, body.Or(tail), tone);
        var wing = new EllipseShape(new Vec2(58, 62), 20, 12).Rotate(new Vec2(58, 62), -25);
        canvas.Fill(wing.Grow(2f), tone.Deep);
        canvas.Fill(wing, Effects.Diagonal(wing.Bounds, tone.Light, tone.Base, tone.Dark));
        // Both base corners, at x 102, lie just inside the head circle, so the beak joins it
        // without a gap.
        var beak = new PolygonShape([new(102, 48), new(118, 54), new(102, 58)], 1.5f);
        canvas.Fill(beak.Grow(2f), Palette.Flame.Deep);
        canvas.Fill(beak, Palette.Flame.Base);
        canvas.Fill(new CircleShape(new Vec2(90, 46), 4.5f), Palette.Ink);
        canvas.Fill(new CircleShape(new Vec2(91.5f, 44.5f), 1.5f), Palette.White);
        return canvas;
    }

    private static Canvas SeedBox()
    {
        var canvas = NewCanvas();
        var box = new RoundedRectShape(16, 44, 96, 70, 8);
        Body(canvas, box, Palette.Wood);
        Planks(canvas, box, 3, vertical: false, Palette.Wood);
        // The soil starts 8 px above the box and overlaps its top by 10 px, so it looks heaped
        // over the rim.
        var soil = new RoundedRectShape(22, 36, 84, 18, 8);
        canvas.Fill(soil.Grow(2f), Palette.Soil.Deep);
        canvas.Fill(soil, Effects.Diagonal(soil.Bounds, Palette.Soil.Light, Palette.Soil.Base, Palette.Soil.Dark));
        foreach (var x in new[] { 36f, 64f, 92f })
        {
            // Stems start at y 40, 4 px below the soil's top edge, so they look rooted in it.
            var stem = PolylineShape.Segment(new Vec2(x, 40), new Vec2(x, 22), 3f);
            canvas.Fill(stem, Palette.Mint.Dark);
            canvas.Fill(new EllipseShape(new Vec2(x - 7, 22), 8, 4).Rotate(new Vec2(x - 7, 22), 25), Palette.Mint.Base);
            canvas.Fill(new EllipseShape(new Vec2(x + 7, 20), 8, 4).Rotate(new Vec2(x + 7, 20), -25), Palette.Mint.Light);
        }
        Bolt(canvas, new Vec2(26, 104), 4, Palette.Grey);
        Bolt(canvas, new Vec2(102, 104), 4, Palette.Grey);
        return canvas;
    }

    private static Canvas SeedBoxLid()
    {
        var canvas = NewCanvas();
        // The lid is 4 px wider than the box on either side. Laid over the box sprite in the same
        // place it covers y 28 to 56, which takes in the soil but not the tips of the sprouts.
        var lid = new RoundedRectShape(12, 28, 104, 28, 8);
        Body(canvas, lid, Palette.Wood);
        Planks(canvas, lid, 4, vertical: true, Palette.Wood);
        return canvas;
    }

    private static Canvas CellEdge()
    {
        var canvas = NewCanvas();
        // Only the top side is drawn, so the other sides need the sprite turned. White lets a
        // multiplied tint come out as the tint's own colour.
        canvas.Fill(new RoundedRectShape(0, 0, Size, 10, 5), Palette.White);
        return canvas;
    }
}
