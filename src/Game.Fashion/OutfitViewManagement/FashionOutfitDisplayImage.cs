using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>A UI image that shows a display's camera texture: the player's dressed avatar on a menu page.</summary>
public sealed class FashionOutfitDisplayImage : Component
{
    /// <summary>The share of the full-body camera's picture below the avatar's soles.</summary>
    public const float SoleShare = 0.056f;

    private bool _registered;

    public FashionOutfitViewContext Context { get; set; } = FashionOutfitViewContext.MAIN;
    public RawImage? Image { get; set; }

    /// <summary>Adds the image to a page at the given place and size (portrait, the camera's 3:5).</summary>
    public static FashionOutfitDisplayImage Add(Component parent, float x, float y, float width, float height)
    {
        var rect = UiParts.Rect("DressedAvatar", parent, x, y, width, height);
        var image = rect.GameObject.AddComponent<RawImage>(i => i.RaycastTarget = false);
        return rect.GameObject.AddComponent<FashionOutfitDisplayImage>(d => d.Image = image);
    }

    /// <summary>Adds the image with the avatar's soles at (x, soleY), where its stage is.</summary>
    public static FashionOutfitDisplayImage AddStanding(Component parent, float x, float soleY, float width, float height) =>
        Add(parent, x, soleY + height * (0.5f - SoleShare), width, height);

    /// <summary>Clear until the camera's first picture arrives, then the picture.</summary>
    protected override void Update()
    {
        if (Image is null)
            return;
        Image.Color = Image.Texture is null ? Color.Clear : Color.White;
        if (_registered || FashionOutfitViewManager.Existing is not { } manager)
            return;
        _registered = true;
        manager.RegisterRenderer(this, Image, overrideCurrent: false, Context);
        manager.ApplyChange(Context);
    }
}
