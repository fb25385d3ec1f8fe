using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using RectangleF = System.Drawing.RectangleF;

namespace Common;

/// <summary>Shows a grey-scale sprite recoloured through a gradient in its image: each pixel's red value picks the gradient's colour
/// and keeps its own alpha. With <see cref="Clamp"/> the gradient spans the red values of the sprite's opaque pixels.</summary>
public sealed class GradientMapSprite : Component
{
    private string? _previousKey;

    public Sprite? Sprite { get; private set; }
    public ColorGradient Gradient { get; private set; } = new();
    public bool Clamp { get; private set; } = true;
    public Image? Image { get; set; }

    protected override void Awake() => SetGradient();

    protected override void OnDestroy()
    {
        if (_previousKey is not null)
            GradientMapCache.For(Runtime).Release(_previousKey);
        _previousKey = null;
    }

    public void SetGradient(ColorGradient? gradient = null, Sprite? sprite = null, bool? clamp = null)
    {
        Gradient = gradient ?? Gradient;
        Sprite = sprite ?? Sprite;
        Clamp = clamp ?? Clamp;
        if (Sprite is not null && Image is not null && GenerateGradientSprite() is { } mapped)
            Image.Sprite = mapped;
    }

    /// <summary>The recoloured sprite, with the source's rectangle size, pivot, pixels per unit and border; none when the source's
    /// pixels cannot be read.</summary>
    public Sprite? GenerateGradientSprite()
    {
        if (Sprite is not { } source)
            return null;
        var key = $"{source.Name}|{Clamp}|{Gradient.Describe()}";
        var cache = GradientMapCache.For(Runtime);
        var texture = cache.Acquire(key, () => Paint(source));
        if (_previousKey is not null)
            cache.Release(_previousKey);
        _previousKey = texture is null ? null : key;
        if (texture is null)
            return null;
        return new Sprite("gradient map " + source.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), source.Pivot, source.PixelsPerUnit, source.Border);
    }

    private Texture? Paint(Sprite source)
    {
        if (GameAssets.For(Runtime).ReadPixels(source) is not { } pixels)
            return null;
        var (min, max) = Clamp ? Range(pixels) : (0f, 1f);
        var mapped = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var colour = Gradient.Evaluate((pixels[i].R / 255f - min) / (max - min));
            mapped[i] = new Color(colour.R, colour.G, colour.B, pixels[i].A);
        }
        var (width, height) = ((int)source.Rect.Width, (int)source.Rect.Height);
        return Runtime.Renderer.Device.CreateTexture("gradient map " + source.Name, width, height, mapped);
    }

    /// <summary>The lowest and highest red value of the fully opaque pixels; the whole range when there are none or all are equal.</summary>
    public static (float Min, float Max) Range(IReadOnlyList<Color> pixels)
    {
        var (min, max) = (1f, 0f);
        foreach (var pixel in pixels)
        {
            if (pixel.A < 255)
                continue;
            var red = pixel.R / 255f;
            if (red > max)
                max = red;
            else if (red < min)
                min = red;
        }
        return max > min ? (min, max) : (0f, 1f);
    }
}
