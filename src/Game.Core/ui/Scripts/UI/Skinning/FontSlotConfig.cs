namespace Common.Skinning;

/// <summary>A font slot: the key of a font description.</summary>
public sealed class FontSlotConfig : SlotConfig
{
    public string FontKey = "";
}
