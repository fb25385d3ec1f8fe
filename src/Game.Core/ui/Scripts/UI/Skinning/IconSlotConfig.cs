namespace Common.Skinning;

/// <summary>A picture slot: the key of a picture in the icon manager.</summary>
public sealed class IconSlotConfig : SlotConfig
{
    public string ImageKey = "";
}
