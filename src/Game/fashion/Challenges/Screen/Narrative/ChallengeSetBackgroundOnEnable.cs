/*
 * Keeps an image's sprite matched to the current challenge's background address, holding the
 * loaded asset's handle until a later refresh replaces it or the component is destroyed.
 */
using Engine;
using Engine.Assets;
using Engine.UI;

namespace Fashion;

/// <summary>Shows the active challenge's backdrop in its image whenever it becomes active, and when the challenge changes.</summary>
public sealed class ChallengeSetBackgroundOnEnable : Component
{
    private AssetHandle<Engine.Rendering.Sprite>? _handle;

    public Image? Image { get; set; }

    public string? ShownAddress { get; private set; }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Image is null || FashionManager.Instance?.GetChallengeBackground() is not { } address || address == ShownAddress)
            return;
        var sprite = GameAssets.For(Runtime).LoadSprite(address, out var handle);
        // Releases the old handle only once the new sprite is loaded; ShownAddress changes with
        // it, so repeating the same address stops at the guard above.
        _handle?.Release();
        (_handle, ShownAddress, Image.Sprite) = (handle, address, sprite);
    }

    protected override void OnDestroy()
    {
        _handle?.Release();
        _handle = null;
    }
}
