using Engine.UI;

namespace Common.Skinning;

/// <summary>Gives a text label the slot's text style (font, colour and, when the style has one, its gradient); without one the
/// label keeps its look.</summary>
public sealed class FontSkinningSlot : SkinningSlot
{
    public TextElement? Target { get; set; }

    public override void Apply(SkinningConfig config)
    {
        if (Target is not null && config.GetFontDescription(Slot) is { } font)
            font.Apply(Target);
    }
}
