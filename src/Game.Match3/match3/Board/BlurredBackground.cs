using System.Numerics;
using Engine.Rendering;

namespace Match3;

/// <summary>The level background's blur: a small copy of the background, drawn over it stretched to the same size, so the
/// filtering softens it; the copy fades in with the blur strength and carries the tint.</summary>
public sealed class BlurredBackground : Component, IBlurPanel
{
    /// <summary>How much smaller the copy is than the picture at full blur.</summary>
    public const int Downscale = 16;

    private SpriteRenderer? _renderer;
    private RenderTexture? _copy;
    private float _baseBlur;

    public BackgroundRenderTexture? Background { get; set; }
    public Color Color { get; set; } = Color.White;

    public float BaseBlur
    {
        get => _baseBlur;
        set
        {
            _baseBlur = value;
            if (value > 0)
                EnsureCopy();
        }
    }

    /// <summary>How strongly the copy shows: the blur's share of full blur times the tint's alpha.</summary>
    public float Opacity => Math.Clamp(_baseBlur / BgBlurManager.MAX_BLUR_BIAS, 0, 1) * Color.A / 255f;

    protected override void Awake() => _renderer = GameObject.AddComponent<SpriteRenderer>(r =>
    {
        r.SortingLayerName = BoardScene.BackgroundLayer;
        r.SortingOrder = -99;
    });

    protected override void LateUpdate()
    {
        if (_renderer is null)
            return;
        _renderer.Color = Color.WithAlpha((byte)MathF.Round(Opacity * 255));
        _renderer.Enabled = Opacity > 0 && _renderer.Sprite is not null;
        if (_renderer.Sprite is { } copy && Background?.ShownSprite is { } shown)
        {
            var scale = shown.WorldSize / copy.WorldSize;
            Transform.LocalScale = new Vector3(scale.X, scale.Y, 1);
        }
    }

    protected override void OnDestroy()
    {
        if (_copy is not null)
            Runtime.Renderer.Device.ReleaseRenderTexture(_copy);
        _copy = null;
    }

    private void EnsureCopy()
    {
        if (_copy is not null || _renderer is null || Background?.ShownSprite is not { } shown)
            return;
        var width = Math.Max(8, (int)shown.Rect.Width / Downscale);
        var height = Math.Max(8, (int)shown.Rect.Height / Downscale);
        _copy = Runtime.Renderer.Device.CreateRenderTexture("BlurredBackground", width, height);
        if (Background.PaintShownInto(_copy))
            _renderer.Sprite = Sprite.WholeTexture(_copy.Texture);
    }
}
