namespace Common.Skinning;

/// <summary>Gives the slot's gradient to a generated gradient sprite (style and size kept) or to a gradient map, which recolours
/// its image's own sprite through it. An optional slot leaves its target as built when the configuration names no gradient.</summary>
public sealed class GradientSkinningSlot : SkinningSlot
{
    public GeneratedGradientSprite? Target { get; set; }
    public GradientMapSprite? MapTarget { get; set; }
    public bool Optional { get; set; }

    public override void Apply(SkinningConfig config)
    {
        if ((Target is null && MapTarget is null) || (Optional && config.GetConfig<GradientSlotConfig>(Slot) is null) || config.GetGradient(Slot) is not { } gradient)
            return;
        Target?.SetGradient(gradient);
        MapTarget?.SetGradient(gradient, MapTarget.Sprite ?? MapTarget.Image?.Sprite);
    }
}
