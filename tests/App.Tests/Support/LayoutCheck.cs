using System.Drawing;
using Engine.UI;

namespace App.Tests.Support;

/// <summary>Checks that a dialog's parts are laid out apart from one another inside its frame, clear of the frame's rim.</summary>
public static class LayoutCheck
{
    /// <summary>Parts that share an edge meet within rounding; that is not an overlap.</summary>
    private const float Touching = 0.5f;

    public static void AssertApartInside(Component frame, float rim, params (string Name, Component Part)[] parts)
    {
        var inside = Area(frame);
        inside.Inflate(-rim, -rim);
        foreach (var (name, part) in parts)
            Assert.True(inside.Contains(Area(part)), $"{name} at {Area(part)} runs over the frame's rim {inside}");
        for (var i = 0; i < parts.Length; i++)
        {
            for (var j = i + 1; j < parts.Length; j++)
            {
                var overlap = RectangleF.Intersect(Area(parts[i].Part), Area(parts[j].Part));
                Assert.True(overlap.Width <= Touching || overlap.Height <= Touching, $"{parts[i].Name} at {Area(parts[i].Part)} overlaps {parts[j].Name} at {Area(parts[j].Part)}");
            }
        }
    }

    /// <summary>Gives the headless window another shape and lets the layout follow it.</summary>
    public static void Resize(HeadlessGame game, int width, int height)
    {
        var backend = (Engine.Rendering.HeadlessRenderBackend)game.Runtime.Renderer.Backend;
        (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
        game.Step(3);
    }

    private static RectangleF Area(Component part) => part.GetComponent<RectTransform>()!.CanvasRect;
}
