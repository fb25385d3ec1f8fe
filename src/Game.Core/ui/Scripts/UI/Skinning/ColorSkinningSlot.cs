using Engine.UI;

namespace Common.Skinning;

/// <summary>Tints a graphic with the slot's colour (magenta when no configuration has the slot).</summary>
public sealed class ColorSkinningSlot : SkinningSlot
{
    public Graphic? Target { get; set; }

    public override void Apply(SkinningConfig config)
    {
        if (Target is not null)
            Target.Color = config.GetColor(Slot);
    }
}
