using App.Hosting;
using Engine.UI;

namespace App.Driver;

/// <summary>For the tours of a page's dragged list: whether a control lies inside the list's area (in canvas units, y growing
/// upwards) and the drag that moves the list up by half the area's height.</summary>
public static class ListAreaDrags
{
    public static bool Inside(RectTransform control, System.Drawing.RectangleF area)
    {
        var c = control.CanvasRect;
        return c.Left >= area.Left - 1 && c.Right <= area.Right + 1 && c.Top >= area.Top - 1 && c.Bottom <= area.Bottom + 1;
    }

    /// <summary>Drags from a quarter of the area's height to three quarters at <paramref name="canvasX"/>, then holds still a while.</summary>
    public static void DragUp(PointerScript pointer, RectTransform area, float canvasX)
    {
        var scale = area.Canvas?.ScaleFactor ?? 1f;
        var box = area.CanvasRect;
        var x = canvasX * scale;
        pointer.Swipe(new System.Numerics.Vector2(x, (box.Y + box.Height * 0.25f) * scale), new System.Numerics.Vector2(x, (box.Y + box.Height * 0.75f) * scale), 16);
        pointer.Pause(20);
    }
}
