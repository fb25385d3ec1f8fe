/*
 * Paints a gradient into an Image through the runtime's shared texture cache and keeps this
 * component counted as one user of the texture it shows. SetGradient updates the config and has
 * GenerateGradientSprite swap the old cache key for the new one; OnDestroy gives up the last key.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Shows a generated gradient in the image on its object; equal gradients share one texture through the runtime's cache.</summary>
public class GeneratedGradientSprite : Component
{
    /// <summary>
    /// The key as it was when the texture was acquired. The config's own Key changes with its
    /// gradient, so it cannot be used to release the earlier entry.
    /// </summary>
    private string? _previouslyCachedKey;

    public GradientTextureConfig? Gradient { get; private set; }
    public Image? Image { get; set; }

    protected override void Awake()
    {
        Image ??= GameObject.GetComponent<Image>();
        SetGradient();
    }

    protected override void OnDestroy()
    {
        if (_previouslyCachedKey is not null)
            GradientTextureCache.For(Runtime).Release(_previouslyCachedKey, force: false);
        _previouslyCachedKey = null;
    }

    public void SetGradient(ColorGradient? gradient = null, GradientTextureConfig.Style? style = null, int? textureSize = null)
    {
        Gradient ??= new GradientTextureConfig();
        if (gradient is not null)
            Gradient.Gradient = gradient;
        if (style is { } s)
            Gradient.GradientStyle = s;
        if (textureSize is { } size)
            Gradient.TextureSize = size;
        if (Image is not null)
            Image.Sprite = GenerateGradientSprite();
    }

    public Sprite GenerateGradientSprite()
    {
        var config = Gradient ??= new GradientTextureConfig();
        // Passing the old key lets the cache drop that use in the same step; otherwise its user
        // count would stay too high. The new key is stored only afterwards.
        var texture = GradientTextureCache.For(Runtime).Acquire(config, _previouslyCachedKey);
        _previouslyCachedKey = config.Key;
        return new Sprite(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }
}
