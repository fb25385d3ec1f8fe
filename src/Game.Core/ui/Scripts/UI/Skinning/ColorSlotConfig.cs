using Engine.Rendering;

namespace Common.Skinning;

/// <summary>A colour slot; written without a colour it is white.</summary>
public sealed class ColorSlotConfig : SlotConfig
{
    public Color Color = Color.White;
}
