/*
 * Draws two obstacle sprites in code and adds them to the sprite set under the shared obstacle
 * folder. Paint calls one private method per picture; both start from a new canvas and lay shapes
 * from back to front, so the order of the fills decides what covers what. They share no state and
 * could run in either order.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>The magic hat that sends gems onto the board, and the lid that closes it once the level needs no more.</summary>
public sealed class SpawnerPainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "magic_hat", Hat(), Size);
        set.Add(Folder, "magic_hat_lid", Lid(), Size);
    }

    private static Canvas Hat()
    {
        var canvas = NewCanvas();
        var felt = Palette.Night;
        var brim = new EllipseShape(new Vec2(64, 104), 54, 14);
        Body(canvas, brim, felt);
        // Painted after the brim, whose centre line y 104 is also the crown's lower edge (28 +
        // 76), so the crown hides the middle of the brim's back half and the front half stays
        // visible.
        var crown = new RoundedRectShape(28, 28, 72, 76, 10);
        Body(canvas, crown, felt);
        canvas.Fill(new EllipseShape(new Vec2(64, 30), 36, 10), felt.Deep);
        canvas.Fill(new EllipseShape(new Vec2(64, 30), 30, 7), Palette.GemPurple.Dark);
        var band = new RoundedRectShape(28, 78, 72, 14, 3);
        canvas.Fill(band, Effects.Diagonal(band.Bounds, Palette.GemPurple.Light, Palette.GemPurple.Base, Palette.GemPurple.Dark));
        foreach (var (x, y, r) in new[] { (48f, 54f, 6f), (80f, 46f, 4.5f), (70f, 64f, 3.5f) })
        {
            canvas.Fill(new PolygonShape(Outlines.Star(new Vec2(x, y), r, r * 0.45f, 5), 1f), Palette.Gold.Light);
        }

        Effects.Specular(canvas, crown.Grow(-3f), new Vec2(40, 44), 6, 18, -8f, 0.4f);
        return canvas;
    }

    private static Canvas Lid()
    {
        var canvas = NewCanvas();
        var lid = new EllipseShape(new Vec2(64, 32), 40, 13);
        Body(canvas, lid, Palette.Gold);
        canvas.Fill(new CircleShape(new Vec2(64, 22), 7), Palette.Gold.Dark);
        Bolt(canvas, new Vec2(64, 20), 5, Palette.Gold);
        return canvas;
    }
}
