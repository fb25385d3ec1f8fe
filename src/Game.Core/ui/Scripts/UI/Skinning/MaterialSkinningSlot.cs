using Engine.UI;

namespace Common.Skinning;

/// <summary>Gives an image the slot's material (its tint); without one the image keeps its material.</summary>
public sealed class MaterialSkinningSlot : SkinningSlot
{
    public Image? Target { get; set; }

    public override void Apply(SkinningConfig config)
    {
        if (Target is not null && config.GetMaterial(Slot) is { } material)
            Target.MaterialTint = material.Tint;
    }
}
