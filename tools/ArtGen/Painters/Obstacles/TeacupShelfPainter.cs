/*
 * Draws the shelf bay and the teacup as two separate sprites and adds them to the set under the
 * shared obstacle folder. Each private method paints its own new canvas from back to front, and
 * neither depends on the other.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>The teacup shelf's parts: one bay of the wooden shelf per cell and the teacup standing in it.</summary>
public sealed class TeacupShelfPainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "teacup_shelf_bay", Bay(), Size);
        set.Add(Folder, "teacup", Teacup(), Size);
    }

    private static Canvas Bay()
    {
        var canvas = NewCanvas();
        var frame = new RoundedRectShape(2, 2, 124, 124, 10);
        Body(canvas, frame, Palette.Wood, 2f);
        // The frame spans 2 to 126, so shrinking it by 7 leaves a rim of wood around a darker back
        // panel.
        canvas.Fill(frame.Grow(-7f), LinearGradient.Vertical(10, 118, Palette.Wood.Dark, Palette.Wood.Base));
        Body(canvas, new RoundedRectShape(6, 96, 116, 14, 4), Palette.Wood, 2.5f);
        return canvas;
    }

    private static Canvas Teacup()
    {
        var canvas = NewCanvas();
        var tone = Palette.Pink;
        var cup = new PolygonShape([new(30, 44), new(98, 44), new(88, 94), new(40, 94)], 6f);
        var handle = new CircleShape(new Vec2(98, 64), 12).Outline(6f);
        // The handle is a full ring painted before the cup, which then hides its left part and
        // leaves a loop at the side.
        canvas.Fill(handle.Grow(2f), tone.Deep);
        canvas.Fill(handle, tone.Base);
        Glossy(canvas, cup, tone, 3f);
        canvas.Fill(new RoundedRectShape(30, 56, 68, 8, 0).And(cup), Palette.White, 0.85f);
        canvas.Fill(new EllipseShape(new Vec2(64, 98), 40, 7), Palette.Cream.Light);
        return canvas;
    }
}
