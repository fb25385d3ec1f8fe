using Engine.Assets;
using Engine.UI;

namespace Common.Skinning;

/// <summary>Shows the slot's picture in an image; without one the image keeps its picture.</summary>
public sealed class IconSkinningSlot : SkinningSlot
{
    public Image? Target { get; set; }

    public override void Apply(SkinningConfig config)
    {
        if (Target is not null && config.GetImage(Slot, logErrorIfMissing: true) is { } address)
            Target.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
