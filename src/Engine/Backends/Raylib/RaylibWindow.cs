/*
 * Opens a Raylib window and turns the engine's drawing calls into Raylib ones. Each frame runs
 * BeginFrame, the fill and text calls, then EndFrame, which also saves a screenshot if one was
 * requested. Window size, focus and frame time are read from Raylib on each access. Raylib's
 * window is global to the process, so these calls name no window.
 */
using System.Drawing;
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>The desktop window: a resizable Raylib window that the runtime draws into.</summary>
public sealed class RaylibWindow : IRenderBackend, IDisposable
{
    private string? pendingScreenshot;
    private bool open;

    public RaylibWindow(int width, int height, string title)
    {
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags must be set before InitWindow, since the vertical sync hint is read when the
        // window is created.
        RaylibApi.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RaylibApi.InitWindow(width, height, title);
        open = RaylibApi.IsWindowReady();
        if (!open)
            throw new InvalidOperationException("the window could not be opened (no display?)");
        RaylibApi.SetTargetFPS(60);
    }

    public int ScreenWidth => RaylibApi.GetScreenWidth();
    public int ScreenHeight => RaylibApi.GetScreenHeight();
    public bool CloseRequested => RaylibApi.WindowShouldClose();
    public bool IsFocused => RaylibApi.IsWindowFocused();
    public bool IsMinimized => RaylibApi.IsWindowMinimized();
    public float LastFrameSeconds => RaylibApi.GetFrameTime();

    /// <summary>Saves the next rendered frame as a PNG.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    public void BeginFrame(Color clear)
    {
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(ToRaylib(clear));
    }

    public void FillRectangle(RectangleF rectangle, Color color) =>
        RaylibApi.DrawRectangleRec(new Raylib_cs.Rectangle(rectangle.X, rectangle.Y, rectangle.Width, rectangle.Height), ToRaylib(color));

    /// <summary>
    /// Position and size are cut to whole numbers, so x 10.9 draws at 10.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color) =>
        RaylibApi.DrawText(text, (int)position.X, (int)position.Y, (int)size, ToRaylib(color));

    public void EndFrame()
    {
        // Taken before EndDrawing, which swaps the buffers and would move the finished frame out
        // of reach.
        if (pendingScreenshot is not null)
            SaveScreenshot(pendingScreenshot);
        RaylibApi.EndDrawing();
    }

    public void Dispose()
    {
        // Makes a second Dispose do nothing, so the window is closed only once.
        if (!open)
            return;
        open = false;
        RaylibApi.CloseWindow();
    }

    private void SaveScreenshot(string path)
    {
        // Cleared first, so a save that throws is not tried again in the next frame.
        pendingScreenshot = null;
        // Raylib batches its draw calls; this sends the waiting ones to the GPU, or the image
        // would lack them.
        Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromScreen();
        try
        {
            // The full path gives a bare file name a directory too, and creating one that exists
            // does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!RaylibApi.ExportImage(image, path))
                Log.Error($"Screenshot could not be written to {path}");
        }
        finally
        {
            // The pixels are unmanaged memory that the garbage collector does not free, so they
            // are released even when saving throws.
            RaylibApi.UnloadImage(image);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
