using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A background that keeps its sprite's aspect ratio through the aspect-ratio fitter on its object.</summary>
public class BackgroundImage : Component
{
    /// <summary>A background under <paramref name="parent"/> that covers it whatever its shape, at the sprite's own aspect.</summary>
    public static Image Cover(Component parent, string address)
    {
        var rect = UiParts.Rect("Background", parent, 0, 0, 0, 0);
        rect.GameObject.AddComponent<AspectRatioFitter>(f => f.AspectMode = AspectMode.EnvelopeParent);
        var image = rect.GameObject.AddComponent<Image>(i => i.Type = ImageType.Simple);
        rect.GameObject.AddComponent<BackgroundImage>().SetImage(GameAssets.For(parent.Runtime).LoadSprite(address, out _));
        return image;
    }

    public void SetImage(Sprite? sprite)
    {
        if (sprite is null)
            return;
        var image = GameObject.GetOrAddComponent<Image>();
        image.Sprite = sprite;
        image.Enabled = true;
        Fit(sprite);
    }

    protected override void Awake()
    {
        if (GameObject.GetComponent<Image>() is { Sprite: { } sprite })
            Fit(sprite);
    }

    private void Fit(Sprite sprite) => GameObject.GetOrAddComponent<AspectRatioFitter>().AspectRatio = sprite.Rect.Width / sprite.Rect.Height;
}
