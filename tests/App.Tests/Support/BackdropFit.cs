using Engine.Rendering;
using Engine.UI;

namespace App.Tests.Support;

/// <summary>Checks that full-screen backdrops cover their canvas at their art's own shape on a wide and a tall window.</summary>
public static class BackdropFit
{
    /// <summary>On a wide and a tall window each screen's backdrop covers its canvas at the art's 540 x 960 shape; then the window goes back.</summary>
    public static void AssertCoversTheWindow(HeadlessGame game, params Component[] screens)
    {
        var backend = (HeadlessRenderBackend)game.Runtime.Renderer.Backend;
        var original = (backend.ScreenWidth, backend.ScreenHeight);
        foreach (var (width, height) in new[] { (768, 1024), (450, 1000) })
        {
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            game.Step(3);
            foreach (var screen in screens)
            {
                var background = screen.GameObject.GetComponentInChildren<BackgroundImage>()!.GetComponent<RectTransform>()!;
                var (area, canvas) = (background.CanvasRect, background.Canvas!.RootArea);
                Assert.Equal(540f / 960, area.Width / area.Height, 3);
                Assert.True(area.Left <= canvas.Left + 0.5f && area.Right >= canvas.Right - 0.5f && area.Top <= canvas.Top + 0.5f && area.Bottom >= canvas.Bottom - 0.5f,
                    $"{width}x{height}: {screen.GameObject.Name}'s backdrop {area} leaves part of the canvas {canvas} bare");
            }
        }
        (backend.ScreenWidth, backend.ScreenHeight) = original;
        game.Step(3);
    }
}
