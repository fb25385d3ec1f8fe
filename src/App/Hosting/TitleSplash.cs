using Common;
using Engine;
using Engine.Backends.Raylib;
using Engine.UI;

namespace App.Hosting;

/// <summary>The title art the window shows from its first frame while the game server starts beside it, laid out as the loading
/// screen after it is, so the title stays put when that takes over.</summary>
public static class TitleSplash
{
    public const string Title = "Couture Cascade";
    public const string ArtAddress = "art/backgrounds/menu_background";
    private const float Delta = 1f / 60f;

    /// <summary>Draws frames of the title art until <paramref name="starting"/> completes or the window is closed, then removes it;
    /// answers whether the window is still open.</summary>
    public static bool ShowWhile(Runtime runtime, RaylibWindow window, Task starting)
    {
        window.SetTargetFrameRate(60);
        var canvas = UiParts.Canvas(runtime, "TitleSplash", short.MaxValue);
        GameScenes.Backdrop(canvas);
        LoadingCanvas.Title(canvas, Title);
        do
        {
            window.HandleFullscreenKey();
            runtime.Step(Delta);
        }
        while (!starting.IsCompleted && !window.CloseRequested);
        runtime.Destroy(canvas.GameObject);
        return !window.CloseRequested;
    }
}
