using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A background that keeps its sprite's aspect ratio through the aspect-ratio fitter on its object.</summary>
public class BackgroundImage : Component
{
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
