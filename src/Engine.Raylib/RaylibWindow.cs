using System.Drawing;
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Font = Engine.Rendering.Font;
using RaylibApi = Raylib_cs.Raylib;
using RenderTexture = Engine.Rendering.RenderTexture;
using Texture = Engine.Rendering.Texture;

namespace Engine.Backends.Raylib;

/// <summary>The desktop window: a resizable Raylib window that the runtime draws into.</summary>
public sealed class RaylibWindow : IRenderBackend, IGraphicsDevice, IDisposable
{
    private const float TurnedTexelsPerPixel = 1.5f;
    private readonly QuadBatch _batch;
    private readonly FontPages _fontPages = new();
    private readonly WindowClip _clip;
    private readonly Texture2D _shapes;
    private readonly RectangleF _shapesSource;
    private readonly List<(RectangleF Source, RectangleF Destination, RectangleF Inked)> _glyphs = [];
    private string? _pendingScreenshot;
    private bool _drawRequested;
    private RenderTexture? _target;
    private bool _open;
    private WindowPlacement _windowed;
    private readonly Lazy<X11MouseButtonEvents?> _mouseButtonEvents = new(X11MouseButtonEvents.Open);

    /// <summary>Opens the window. <paramref name="windowClass"/> is the X11 window class (WM_CLASS) by which a desktop ties the
    /// window to its menu entry, the title when none; <paramref name="iconPng"/> is the window's icon, the window system's own when none.</summary>
    public RaylibWindow(int width, int height, string title, string? windowClass = null, byte[]? iconPng = null)
    {
        ImageBufferHeap.KeepLargeBuffersMapped();
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibApi.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        // Raylib goes on drawing after its window library failed to start, so the display is checked and held first. The window
        // library names the window's class after the title it opens with: the window opens hidden under its class, and takes its
        // title and icon before it is shown, so the desktop never sees it under another class or without its icon.
        using (DisplayConnection.Open())
            RaylibApi.InitWindow(width, height, windowClass ?? title);
        _open = RaylibApi.IsWindowReady();
        if (!_open)
            throw new InvalidOperationException("the window could not be opened (no display?)");
        RaylibApi.SetWindowTitle(title);
        if (iconPng is not null)
            SetIcon(iconPng);
        RaylibApi.ClearWindowState(ConfigFlags.HiddenWindow);
        RaylibApi.SetTargetFPS(60);
        // Everything is drawn in 2D without a depth test; with depth writes masked, a clear leaves the depth buffer alone
        // instead of filling it each frame for nothing.
        Rlgl.DisableDepthMask();
        _batch = new QuadBatch();
        _shapes = RaylibApi.GetShapesTexture();
        var blank = RaylibApi.GetShapesTextureRectangle();
        _shapesSource = new RectangleF(blank.X, blank.Y, blank.Width, blank.Height);
        _clip = new WindowClip(_batch);
    }

    /// <summary>The widest shape (width / height) the picture takes; a wider window shows it centred between bars at its sides. 0 fills any window.</summary>
    public float WidestAspect { get; set; }

    /// <summary>The narrowest shape (width / height) the picture takes; a narrower window shows it centred between bars above and below it. 0 fills any window.</summary>
    public float NarrowestAspect { get; set; }

    /// <summary>The part of the window the runtime draws into, in window pixels (y down): the whole window, within the widest and narrowest shapes.</summary>
    public System.Drawing.Rectangle Picture
    {
        get
        {
            var (width, height) = (RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight());
            var pictureWidth = WidestAspect > 0 ? Math.Min(width, (int)MathF.Round(height * WidestAspect)) : width;
            var pictureHeight = NarrowestAspect > 0 ? Math.Min(height, (int)MathF.Round(width / NarrowestAspect)) : height;
            return new System.Drawing.Rectangle((width - pictureWidth) / 2, (height - pictureHeight) / 2, pictureWidth, pictureHeight);
        }
    }

    public int ScreenWidth => Picture.Width;
    public int ScreenHeight => Picture.Height;
    public bool CloseRequested => RaylibApi.WindowShouldClose();
    public bool IsFocused => RaylibApi.IsWindowFocused();
    public bool IsMinimized => RaylibApi.IsWindowMinimized();
    public float LastFrameSeconds => RaylibApi.GetFrameTime();
    public bool IsFullscreen => RaylibApi.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window is and how big: while fullscreen, the place and size it had as a window, to go back to.</summary>
    public WindowPlacement Placement => IsFullscreen ? _windowed with { Fullscreen = true } : WindowedPlacement();

    /// <summary>Seconds the last EndFrame spent presenting: drawing the quads still batched, the buffer swap and frame pacing.</summary>
    public double LastPresentSeconds { get; private set; }

    /// <summary>Raised after each frame is presented (for benches that time the gaps between frames).</summary>
    public event Action? FrameShown;

    /// <summary>The texture and scissor changes and the batch's flushes of the last frame drawn.</summary>
    public DrawBatchCount LastFrameBatch { get; private set; }

    /// <summary>The textures the window holds on the graphics device now, with their bytes.</summary>
    public TextureTally Textures => RaylibResources.Textures;

    /// <summary>0 lifts the 60 frames a second cap (for benchmarks).</summary>
    public void SetTargetFrameRate(int framesPerSecond) => RaylibApi.SetTargetFPS(framesPerSecond);

    public void Minimize() => RaylibApi.MinimizeWindow();

    /// <summary>Resizes the window, as a player dragging its border would.</summary>
    public void Resize(int width, int height) => RaylibApi.SetWindowSize(width, height);

    /// <summary>Moves and sizes the window as <paramref name="placement"/> says, kept on the monitors there are now: a place on
    /// none of them is left to the window system, a size larger than the monitor is cut to it; then fullscreen when it says so.</summary>
    public void Place(WindowPlacement placement)
    {
        if (IsFullscreen)
            ToggleFullscreen();
        var monitor = MonitorAt(placement.X, placement.Y);
        var on = monitor ?? RaylibApi.GetCurrentMonitor();
        var (width, height) = (Fit(placement.Width, RaylibApi.GetMonitorWidth(on)), Fit(placement.Height, RaylibApi.GetMonitorHeight(on)));
        RaylibApi.SetWindowSize(width, height);
        if (monitor is not null)
            RaylibApi.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
            EnterFullscreen(monitor is null ? WindowedPlacement() with { Width = width, Height = height } : new WindowPlacement(placement.X, placement.Y, width, height, false));
    }

    /// <summary>Switches between the window and fullscreen (borderless, over the whole monitor the window is on).</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            EnterFullscreen(WindowedPlacement());
            return;
        }
        RaylibApi.ToggleBorderlessWindowed();
        Log.Info($"[Window] back to a window, {_windowed}");
    }

    /// <summary>F11 switches between the window and fullscreen; call once a frame.</summary>
    public void HandleFullscreenKey()
    {
        if (RaylibApi.IsKeyPressed(KeyboardKey.F11))
            ToggleFullscreen();
    }

    /// <summary>Saves the next rendered frame as a PNG.</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>When set, a frame is drawn only when a screenshot or a draw is asked for; the other frames run without drawing,
    /// which a scripted run that steps a fixed time a frame does not miss. A player's window draws every frame.</summary>
    public bool DrawsOnlyAskedFrames { get; set; }

    /// <summary>Whether the next frame is to be drawn.</summary>
    public bool DrawsNextFrame => !DrawsOnlyAskedFrames || _drawRequested || _pendingScreenshot is not null;

    /// <summary>Draws the next frame though the window draws only asked frames, e.g. so that a script finds text where it is drawn.</summary>
    public void RequestDraw() => _drawRequested = true;

    /// <summary>Takes the window's events and input for a frame not drawn, as presenting a frame does.</summary>
    public void TakeInputWithoutDrawing() => RaylibApi.PollInputEvents();

    public void BeginFrame(Color clear)
    {
        _clip.Clear();
        _batch.TakeDraws();
        _batch.TakeFlushes();
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(ToRaylib(clear));
        DrawIntoPicture();
    }

    public void FillRectangle(RectangleF rectangle, Color color)
    {
        if (rectangle.Width <= 0 || rectangle.Height <= 0 || !_clip.Cut(ref rectangle))
            return;
        // Raylib fills a rectangle with the blank texel of its shapes texture, as a textured quad.
        if (color.A == byte.MaxValue)
            HideWhatItCovers(rectangle);
        _batch.Add(_shapes, _shapesSource, rectangle, Vector2.Zero, 0, color);
    }

    public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        texture.MarkDrawn();
        if (texture.BackendHandle is not Texture2D handle)
            return;
        if (texture.IsRenderTarget)
            source = new RectangleF(source.X, texture.Height - source.Y - source.Height, source.Width, -source.Height);
        AddQuad(handle, source, destination, origin, rotationDegrees, tint, texture.IsOpaque && tint.A == byte.MaxValue, Inked(texture, source, destination, rotationDegrees), texture.Ink);
    }

    public void DrawText(string text, Vector2 position, float size, Color color) => DrawText(null, text, position, size, size / 10f, color);

    public void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text, position, Vector2.Zero, 0, size, spacing, color);

    /// <summary>Each glyph is a quad of the window's batch, turned with the text about its position.</summary>
    public void DrawText(Font? font, string text, Vector2 position, Vector2 origin, float rotationDegrees, float size, float spacing, Color color)
    {
        var handle = FontOf(font);
        if (rotationDegrees == 0)
        {
            GlyphQuads.Place(handle, text, position - origin, size, spacing, _glyphs);
            foreach (var (source, destination, inked) in _glyphs)
                AddQuad(handle.Texture, source, destination, Vector2.Zero, 0, color, inked: inked);
            return;
        }
        GlyphQuads.Place(handle, text, Vector2.Zero, size, spacing, _glyphs);
        foreach (var (source, destination, inked) in _glyphs)
        {
            var at = new RectangleF(position.X, position.Y, destination.Width, destination.Height);
            AddQuad(handle.Texture, source, at, origin - destination.Location.ToVector2(), rotationDegrees, color, inked: inked);
        }
    }

    public Vector2 MeasureText(Font? font, string text, float size, float spacing) => RaylibApi.MeasureTextEx(FontOf(font), text, size, spacing);

    public void PushClip(RectangleF rectangle) => _clip.Push(rectangle);

    public void PopClip() => _clip.Pop();

    public void EndFrame()
    {
        _clip.TurnScissorOff();
        var scissorChanges = _clip.TakeScissorChanges();
        if (_pendingScreenshot is not null)
        {
            _batch.Flush();
            SaveScreenshot(_pendingScreenshot);
        }
        _drawRequested = false;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        // The quads still batched go to the device with the frame, as raylib's own batch goes in EndDrawing.
        _batch.Flush();
        RaylibApi.EndDrawing();
        LastPresentSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        LastFrameBatch = new DrawBatchCount(_batch.TakeDraws(), scissorChanges, _batch.TakeFlushes());
        FrameShown?.Invoke();
    }

    private static void SetIcon(byte[] png)
    {
        Image icon;
        try
        {
            icon = RaylibResources.Decode("window icon", png);
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"[Window] {exception.Message}; the window keeps the window system's icon");
            return;
        }
        RaylibApi.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        RaylibApi.SetWindowIcon(icon);
        RaylibApi.UnloadImage(icon);
    }

    /// <summary>Decodes PNG files into Raylib images; the window need not be open yet.</summary>
    public static IImageDecoder ImageDecoder { get; } = new RaylibImageDecoder();

    public DecodedImage Decode(string name, byte[] png) => ImageDecoder.Decode(name, png);

    public DecodedImage DecodeDrawnArea(string name, byte[] png) => ImageDecoder.DecodeDrawnArea(name, png);

    public Texture LoadTexture(string name, byte[] png) => RaylibResources.LoadTexture(name, png);

    public Texture LoadTexture(DecodedImage image) => RaylibResources.LoadTexture(image);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<Color> pixels) =>
        RaylibResources.CreateTexture(name, width, height, pixels);

    public void ReleaseTexture(Texture texture)
    {
        _batch.Flush();
        RaylibResources.ReleaseTexture(texture);
    }

    public void ReturnFreedMemory() => ImageBufferHeap.ReturnFreePages();

    /// <summary>Loads a font onto the window's font pages, beside its other faces and sizes.</summary>
    public Font LoadFont(string name, byte[] ttf, int pixelSize)
    {
        var font = RaylibResources.LoadFont(name, ttf, pixelSize);
        font.BackendHandle = _fontPages.Place((Raylib_cs.Font)font.BackendHandle!);
        return font;
    }

    public void ReleaseFont(Font font)
    {
        _batch.Flush();
        if (font.BackendHandle is Raylib_cs.Font handle && _fontPages.Release(handle))
            font.BackendHandle = null;
        else
            RaylibResources.ReleaseFont(font);
    }

    public RenderTexture CreateRenderTexture(string name, int width, int height) => RaylibResources.CreateRenderTexture(name, width, height);

    public void ReleaseRenderTexture(RenderTexture renderTexture)
    {
        _batch.Flush();
        RaylibResources.ReleaseRenderTexture(renderTexture);
    }

    public void BeginRenderTexture(RenderTexture renderTexture, Color? clear)
    {
        if (_target is not null)
            throw new InvalidOperationException($"already drawing into render texture '{_target.Name}'");
        if (renderTexture.BackendHandle is not RenderTexture2D handle)
            throw new InvalidOperationException($"render texture '{renderTexture.Name}' is released");
        _target = renderTexture;
        renderTexture.Passes++;
        _clip.TurnScissorOff();
        _batch.Flush();
        RaylibApi.BeginTextureMode(handle);
        if (clear is { } color)
            RaylibApi.ClearBackground(ToRaylib(color));
    }

    public void EndRenderTexture()
    {
        if (_target is null)
            return;
        _target = null;
        _clip.TurnScissorOff();
        _batch.Flush();
        RaylibApi.EndTextureMode();
        DrawIntoPicture();
    }

    public Color[] ReadPixels(RenderTexture renderTexture)
    {
        _batch.Flush();
        return RaylibResources.ReadPixels(renderTexture);
    }

    public void SavePng(RenderTexture renderTexture, string path)
    {
        _batch.Flush();
        var image = RaylibResources.ReadImage(renderTexture);
        try
        {
            RaylibResources.ExportImage(image, path);
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    /// <summary>Reads a PNG file's pixels (top row first); for checking screenshots.</summary>
    public static (int Width, int Height, Color[] Pixels) ReadPng(string path)
    {
        var image = RaylibApi.LoadImage(path);
        if (!RaylibApi.IsImageValid(image))
            throw new InvalidDataException($"{path} could not be read as an image");
        try
        {
            return (image.Width, image.Height, RaylibResources.Pixels(image));
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    /// <summary>The left mouse button's every press and release, where the window system tells them (an X display); opened on first use.</summary>
    internal X11MouseButtonEvents? MouseButtonEvents => _mouseButtonEvents.Value;

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        if (_mouseButtonEvents.IsValueCreated)
            _mouseButtonEvents.Value?.Dispose();
        _batch.Dispose();
        _fontPages.Dispose();
        RaylibApi.CloseWindow();
    }

    private void SaveScreenshot(string path)
    {
        _pendingScreenshot = null;
        Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromScreen();
        try
        {
            RaylibResources.ExportImage(image, path);
        }
        catch (IOException exception)
        {
            Log.Error($"Screenshot could not be written to {path}: {exception.Message}", exception);
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    private void EnterFullscreen(WindowPlacement windowed)
    {
        _windowed = windowed;
        RaylibApi.ToggleBorderlessWindowed();
        var monitor = RaylibApi.GetCurrentMonitor();
        Log.Info($"[Window] fullscreen on a {RaylibApi.GetMonitorWidth(monitor)}x{RaylibApi.GetMonitorHeight(monitor)} monitor");
    }

    private WindowPlacement WindowedPlacement()
    {
        var position = RaylibApi.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight(), false);
    }

    /// <summary>Maps screen pixels onto the picture; raylib's own mapping, set on a resize and after a render texture, covers the whole window.</summary>
    private void DrawIntoPicture()
    {
        var picture = Picture;
        Rlgl.Viewport(picture.X, RaylibApi.GetScreenHeight() - picture.Bottom, picture.Width, picture.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, picture.Width, picture.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private static int Fit(int side, int monitorSide) => Math.Max(WindowPlacement.MinimumSide, monitorSide > 0 ? Math.Min(side, monitorSide) : side);

    private static int? MonitorAt(int x, int y)
    {
        for (var monitor = 0; monitor < RaylibApi.GetMonitorCount(); monitor++)
        {
            var origin = RaylibApi.GetMonitorPosition(monitor);
            if (x >= origin.X && y >= origin.Y && x < origin.X + RaylibApi.GetMonitorWidth(monitor) && y < origin.Y + RaylibApi.GetMonitorHeight(monitor))
                return monitor;
        }
        return null;
    }

    /// <summary>The texels of <paramref name="texture"/> that a quad of <paramref name="source"/> drawn over <paramref name="destination"/>
    /// may read ink from, where the texture knows it. A turned quad's mipmap level is taken as a driver that measures its texels a pixel
    /// along both axes together may choose it (up to 1.41 times the unturned one's).</summary>
    private static RectangleF? Inked(Texture texture, RectangleF source, RectangleF destination, float rotationDegrees)
    {
        if (texture.Ink is not { } ink || destination.Width <= 0 || destination.Height <= 0)
            return null;
        var (width, height) = (MathF.Abs(source.Width), MathF.Abs(source.Height));
        var texelsPerPixel = MathF.Max(width / destination.Width, height / destination.Height) * (rotationDegrees == 0 ? 1 : TurnedTexelsPerPixel);
        return ink.Around(new RectangleF(source.X, source.Y, width, height), texelsPerPixel);
    }

    /// <summary>Batches a quad as DrawTexturePro draws it: unrotated quads cut to the clip, others under the scissor. An
    /// <paramref name="opaque"/> quad over the whole target hides the quads batched before it, which are then not drawn; only the
    /// <paramref name="inked"/> texels (all when not given) count as covering what was drawn before.</summary>
    private void AddQuad(Texture2D handle, RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, Color tint, bool opaque = false,
        RectangleF? inked = null, InkMask? mask = null)
    {
        if (rotationDegrees == 0 && destination is { Width: >= 0, Height: >= 0 })
        {
            var quad = new RectangleF(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height);
            if (!_clip.Cut(ref source, ref quad))
                return;
            if (opaque)
                HideWhatItCovers(quad);
            _batch.Add(handle, source, quad, Vector2.Zero, 0, tint, inked, mask);
        }
        else if (ScissorToClip())
        {
            if (destination is { Width: >= 0, Height: >= 0 })
            {
                _batch.Add(handle, source, destination, origin, rotationDegrees, tint, inked, mask);
                return;
            }
            // A negative destination size stays with raylib, which decides what it means.
            _batch.Flush();
            RaylibApi.DrawTexturePro(handle, ToRaylib(source), ToRaylib(destination), origin, rotationDegrees, ToRaylib(tint));
            _batch.RaylibDrew();
        }
    }

    /// <summary>An opaque quad that covers the whole target, unscissored, leaves nothing batched before it to be seen.</summary>
    private void HideWhatItCovers(RectangleF quad)
    {
        if (_clip.IsScissorOn)
            return;
        var (width, height) = _target is { } target ? (target.Width, target.Height) : (Picture.Width, Picture.Height);
        if (quad.Contains(new RectangleF(0, 0, width, height)))
            _batch.DropBatched();
    }

    private bool ScissorToClip()
    {
        if (_target is { } target)
            return _clip.Scissor(target.Width, target.Height, Point.Empty);
        var picture = Picture;
        return _clip.Scissor(picture.Width, picture.Height, picture.Location);
    }

    private static Raylib_cs.Font FontOf(Font? font) => font?.BackendHandle is Raylib_cs.Font handle ? handle : RaylibApi.GetFontDefault();

    private static Raylib_cs.Rectangle ToRaylib(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
