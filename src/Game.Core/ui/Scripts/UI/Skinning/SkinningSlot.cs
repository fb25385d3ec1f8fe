namespace Common.Skinning;

/// <summary>One re-themable property of a screen, named by its slot; registered with the screen's <see cref="SkinningUI"/>.</summary>
public abstract class SkinningSlot : Component
{
    public string Slot { get; set; } = "";

    public abstract void Apply(SkinningConfig config);
}
