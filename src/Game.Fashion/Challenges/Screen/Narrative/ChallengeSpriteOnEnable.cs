using Engine.Assets;
using Engine.UI;

namespace Fashion;

/// <summary>An image that shows a picture picked from the challenge state whenever it becomes active; without a picture, or
/// with the same one, the image stays as it is. The loaded picture is released with the component.</summary>
public abstract class ChallengeSpriteOnEnable : Component
{
    private AssetHandle<Engine.Rendering.Sprite>? _handle;

    public Image? Image { get; set; }

    public string? ShownAddress { get; private set; }

    /// <summary>The address of the picture to show now; none leaves the image unchanged.</summary>
    protected abstract string? GetSprite();

    /// <summary>A square picture of the given size centred at (x, y), filled by a component of type <typeparamref name="T"/>.</summary>
    public static T Add<T>(Component parent, string name, float x, float y, float size, Action<T>? configure = null) where T : ChallengeSpriteOnEnable, new()
    {
        var rect = Common.UiParts.Rect(name, parent, x, y, size, size);
        var image = rect.GameObject.AddComponent<Image>(i => (i.PreserveAspect, i.RaycastTarget) = (true, false));
        return rect.GameObject.AddComponent<T>(c =>
        {
            c.Image = image;
            configure?.Invoke(c);
        });
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Image is null || GetSprite() is not { } address || address == ShownAddress)
            return;
        var sprite = GameAssets.For(Runtime).LoadSprite(address, out var handle);
        _handle?.Release();
        (_handle, ShownAddress, Image.Sprite) = (handle, address, sprite);
    }

    protected override void OnDestroy()
    {
        _handle?.Release();
        _handle = null;
    }
}
