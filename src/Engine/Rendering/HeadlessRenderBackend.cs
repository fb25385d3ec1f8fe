/*
 * Stands in for a window: each draw is appended to the current list with the clip and render
 * texture in force at that moment, and EndFrame swaps that list with the last finished one. The
 * resource half hands out textures and fonts that carry a name and a size, and counts live
 * textures in total and by name. Only one render texture can be open at a time, and its draws go
 * into the same list as those for the screen.
 */
using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws nothing; records the draw calls of the last frame so tests can see what would be drawn.
/// Text is measured as if every glyph were half as wide as the size. Textures keep only their size;
/// render textures read back as transparent pixels.</summary>
public sealed class HeadlessRenderBackend(int width = 540, int height = 960) : IRenderBackend, IGraphicsDevice, IImageDecoder
{
    private readonly ClipStack _clips = new();
    /// <summary>
    /// The two lists trade places at EndFrame and are reused, so a list taken from LastFrame is
    /// overwritten once the second frame after it begins; copy the calls to keep them longer.
    /// </summary>
    private DrawCallList _current = new();
    private DrawCallList _lastFrame = new();
    private RenderTexture? _target;
    /// <summary>
    /// Counts per name, since several textures may share one; a name whose textures are all
    /// released stays with a count of 0.
    /// </summary>
    private readonly Dictionary<string, int> _live = new(StringComparer.Ordinal);

    public int ScreenWidth { get; set; } = width;
    public int ScreenHeight { get; set; } = height;
    public IReadOnlyList<DrawCall> LastFrame => _lastFrame;

    /// <summary>The draws of the current frame so far, including those into render textures.</summary>
    public IReadOnlyList<DrawCall> CurrentFrame => _current;

    public Color LastClearColor { get; private set; }
    public int FramesRendered { get; private set; }
    public int LiveTextures { get; private set; }

    /// <summary>Whether a texture of this name holds pixels on the device now.</summary>
    public bool HoldsTexture(string name) => _live.GetValueOrDefault(name) > 0;
    public List<string> Screenshots { get; } = [];

    public void BeginFrame(Color clear)
    {
        LastClearColor = clear;
        _current.Reset();
        // Drops clips the previous frame left pushed, which would otherwise cut into this one.
        _clips.Clear();
    }

    public void FillRectangle(RectangleF rectangle, Color color) => Record(new DrawCall("rect", rectangle, color));

    public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        texture.MarkDrawn();
        // Fills in clip and target itself instead of going through Record, which would copy the
        // large struct once more.
        _current.Append() = new DrawCall("texture", destination, tint, Texture: texture.Name, Clip: _clips.Current)
        {
            Source = source,
            Rotation = rotationDegrees,
            Target = _target?.Name,
            MissingPixels = !texture.IsResident,
        };
    }

    public void DrawText(string text, Vector2 position, float size, Color color) => DrawText(null, text, position, size, 0, color);

    public void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color)
    {
        var measured = MeasureText(font, text, size, spacing);
        Record(new DrawCall("text", new RectangleF(position.X, position.Y, measured.X, measured.Y), color, text) { Size = size, Font = font?.Name });
    }

    public void DrawText(Font? font, string text, Vector2 position, Vector2 origin, float rotationDegrees, float size, float spacing, Color color)
    {
        var measured = MeasureText(font, text, size, spacing);
        // The recorded area is the unturned text box moved back by the origin; the rotation is
        // stored beside it and not applied.
        var topLeft = position - origin;
        Record(new DrawCall("text", new RectangleF(topLeft.X, topLeft.Y, measured.X, measured.Y), color, text) { Size = size, Font = font?.Name, Rotation = rotationDegrees });
    }

    /// <summary>
    /// Spacing counts after the last character too: four characters at size 20 with spacing 2
    /// measure 4 * (10 + 2) = 48 by 20. Empty text has width 0 but keeps its height.
    /// </summary>
    public Vector2 MeasureText(Font? font, string text, float size, float spacing) =>
        new(text.Length * (size * 0.5f + spacing), size);

    public void PushClip(RectangleF rectangle) => _clips.Push(rectangle);

    public void PopClip() => _clips.Pop();

    public void EndFrame()
    {
        (_lastFrame, _current) = (_current, _lastFrame);
        FramesRendered++;
    }

    public Texture LoadTexture(string name, byte[] png)
    {
        var (w, h) = PngFile.ReadSize(png);
        return Made(new Texture(name, w, h));
    }

    public DecodedImage Decode(string name, byte[] png)
    {
        var (w, h) = PngFile.ReadSize(png);
        // There are no backend pixels and no free action, so disposing the image does nothing.
        return new DecodedImage(name, w, h, null, null);
    }

    /// <summary>Reads the pixels to find the drawn area, so that a cropped texture has the size it has in the window.</summary>
    public DecodedImage DecodeDrawnArea(string name, byte[] png)
    {
        var pixels = PngFile.Decode(png, out var width, out var height);
        // For visible pixels from x 100 to 150 in an image 200 wide, the kept part runs from 64 to
        // 192, so the texture is 128 wide.
        var kept = DrawnArea.Around(DrawnArea.Visible(pixels, width, height), width, height);
        return new DecodedImage(name, kept.Width, kept.Height, null, null) { Kept = kept, WholeSize = new System.Drawing.Size(width, height) };
    }

    public Texture LoadTexture(DecodedImage image) => Made(new Texture(image.Name, image.Width, image.Height));

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<Color> pixels) => Made(new Texture(name, width, height));

    public void ReleaseTexture(Texture texture)
    {
        // A second release returns here, so each texture lowers the counts once.
        if (texture.IsReleased)
            return;
        texture.IsReleased = true;
        LiveTextures--;
        if (_live.TryGetValue(texture.Name, out var count))
            _live[texture.Name] = count - 1;
    }

    /// <summary>
    /// Counts a new texture. Render textures do not pass through here, so neither LiveTextures nor
    /// HoldsTexture sees them.
    /// </summary>
    private Texture Made(Texture texture)
    {
        LiveTextures++;
        _live[texture.Name] = _live.GetValueOrDefault(texture.Name) + 1;
        return texture;
    }

    public Font LoadFont(string name, byte[] ttf, int pixelSize)
    {
        // The length test comes first so that the four-byte slices stay in range. Only the leading
        // tag is checked; no glyphs are read.
        if (ttf.Length < 12 || !(ttf.AsSpan(0, 4).SequenceEqual(new byte[] { 0, 1, 0, 0 }) || ttf.AsSpan(0, 4).SequenceEqual("OTTO"u8) || ttf.AsSpan(0, 4).SequenceEqual("true"u8)))
            throw new InvalidDataException($"'{name}' is not a TrueType or OpenType font");
        return new Font(name, pixelSize);
    }

    public void ReleaseFont(Font font)
    {
    }

    public RenderTexture CreateRenderTexture(string name, int width, int height) =>
        new(name, width, height, new Texture(name, width, height) { IsRenderTarget = true });

    public void ReleaseRenderTexture(RenderTexture renderTexture)
    {
        renderTexture.IsReleased = true;
        renderTexture.Texture.IsReleased = true;
    }

    public void BeginRenderTexture(RenderTexture renderTexture, Color? clear)
    {
        if (_target is not null)
            throw new InvalidOperationException($"already drawing into render texture '{_target.Name}'");
        // Set before the clear is recorded, so that the clear call carries this texture's name as
        // its target. A null clear records no call, but the pass is still counted.
        _target = renderTexture;
        renderTexture.Passes++;
        if (clear is { } color)
            Record(new DrawCall("clear", new RectangleF(0, 0, renderTexture.Width, renderTexture.Height), color));
    }

    public void EndRenderTexture() => _target = null;

    /// <summary>
    /// A default Color has alpha 0, because the constructor's default of 255 does not apply to
    /// array elements.
    /// </summary>
    public Color[] ReadPixels(RenderTexture renderTexture) => new Color[renderTexture.Width * renderTexture.Height];

    public void SavePng(RenderTexture renderTexture, string path)
    {
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, PngFile.Encode(renderTexture.Width, renderTexture.Height, ReadPixels(renderTexture)));
    }

    /// <summary>
    /// Only notes the path; no file is written.
    /// </summary>
    public void RequestScreenshot(string path) => Screenshots.Add(path);

    // Written in place: a draw call is large, and every sprite of every frame makes one.
    private void Record(in DrawCall call) => _current.Append() = call with { Clip = _clips.Current, Target = _target?.Name };
}
