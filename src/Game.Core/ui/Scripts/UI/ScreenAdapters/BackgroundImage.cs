using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A background that keeps its sprite's aspect ratio through the aspect-ratio fitter on its object.</summary>
public class BackgroundImage : Component
{
    public Image? Image { get; set; }
    public AspectRatioFitter? Fitter { get; set; }

    /// <summary>A background under <paramref name="parent"/> that covers it whatever its shape, at the sprite's own aspect; a
    /// parent that must not show the overhang masks it.</summary>
    public static BackgroundImage Cover(Component parent, Sprite? sprite = null)
    {
        var rect = UiParts.Rect("Background", parent, 0, 0, 0, 0);
        var fitter = rect.GameObject.AddComponent<AspectRatioFitter>(f => f.AspectMode = AspectMode.EnvelopeParent);
        var image = rect.GameObject.AddComponent<Image>(i => i.Type = ImageType.Simple);
        var background = rect.GameObject.AddComponent<BackgroundImage>(b => (b.Image, b.Fitter) = (image, fitter));
        background.SetImage(sprite);
        return background;
    }

    /// <summary>A covering background showing the sprite at <paramref name="address"/>.</summary>
    public static Image Cover(Component parent, string address) =>
        Cover(parent, GameAssets.For(parent.Runtime).LoadSprite(address, out _)).Image!;

    public void SetImage(Sprite? sprite)
    {
        if (sprite is null)
            return;
        Image ??= GameObject.GetOrAddComponent<Image>();
        Image.Sprite = sprite;
        Image.Enabled = true;
        Fit(sprite);
    }

    protected override void Awake()
    {
        Image ??= GetComponent<Image>();
        Fitter ??= GetComponent<AspectRatioFitter>();
        if (Image is { Sprite: { } sprite })
            Fit(sprite);
    }

    private void Fit(Sprite sprite) => (Fitter ??= GameObject.GetOrAddComponent<AspectRatioFitter>()).AspectRatio = sprite.Rect.Width / sprite.Rect.Height;
}
