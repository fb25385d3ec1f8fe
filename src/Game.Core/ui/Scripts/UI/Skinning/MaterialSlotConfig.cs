namespace Common.Skinning;

/// <summary>A material slot: the key of a material in the material library.</summary>
public sealed class MaterialSlotConfig : SlotConfig
{
    public string MaterialKey = "";
}
