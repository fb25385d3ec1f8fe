namespace Common.Skinning;

/// <summary>Gives a generated gradient sprite the slot's gradient (style and size kept) and redraws it.</summary>
public sealed class GradientSkinningSlot : SkinningSlot
{
    public GeneratedGradientSprite? Target { get; set; }

    public override void Apply(SkinningConfig config)
    {
        if (Target is not null && config.GetGradient(Slot) is { } gradient)
            Target.SetGradient(gradient);
    }
}
