using Engine.Backends.Raylib;

namespace App.Hosting;

/// <summary>The title art the window shows from its first frame while the game server starts beside it, laid out as the loading
/// screen after it is, so the title stays put when that takes over.</summary>
public static class TitleSplash
{
    public const string Title = "Couture Cascade";
    public const string ArtAddress = "art/backgrounds/menu_background";
    private const float Delta = 1f / 60f;

    /// <summary>Draws frames of the title art until <paramref name="starting"/> completes or the window is closed; then, when it
    /// completed and <paramref name="composing"/> is given, keeps drawing it between calls of <paramref name="composing"/> (which
    /// does a share of the start-up work each, building the composition, opening the first scene and running the Starts, and
    /// answers whether that is complete) without running the frames, so that no manager starts before the last one is built and
    /// nothing updates before everything has started. The art stays over a scene opened meanwhile. Then removes the art;
    /// answers whether the window is still open.</summary>
    public static bool ShowWhile(Runtime runtime, RaylibWindow window, Task starting, Func<bool>? composing = null)
    {
        window.SetTargetFrameRate(60);
        var canvas = UiParts.Canvas(runtime, "TitleSplash", short.MaxValue);
        runtime.DontDestroyOnLoad(canvas.GameObject);
        GameScenes.Backdrop(canvas);
        LoadingCanvas.Title(canvas, Title);
        do
        {
            window.HandleFullscreenKey();
            runtime.Step(Delta);
        }
        while (!starting.IsCompleted && !window.CloseRequested);
        if (composing is not null && starting.IsCompletedSuccessfully)
        {
            // The frames between shares only show the art again: they need not wait for the frame rate's pace.
            window.SetTargetFrameRate(0);
            while (!window.CloseRequested && !composing())
            {
                window.HandleFullscreenKey();
                runtime.DrawOnly();
            }
            window.SetTargetFrameRate(60);
        }
        runtime.Destroy(canvas.GameObject);
        return !window.CloseRequested;
    }
}
