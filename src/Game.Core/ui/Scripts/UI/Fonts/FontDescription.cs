using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Common;

/// <summary>A text style by id: the font, its colour and an optional colour gradient and outline.</summary>
public sealed record FontDescription(string Id, string FontAddress)
{
    public Color Color { get; init; } = Color.White;
    public TextGradient? Gradient { get; init; }
    public Color OutlineColour { get; init; } = Color.Black;

    /// <summary>Outline thickness at the label's size; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Puts the style on a label; the gradient and outline only when asked, as styles picked by key keep the label's own
    /// shading.</summary>
    public void Apply(TextElement text, bool withGradient = true)
    {
        var font = GameAssets.For(text.Runtime).Load<FontFace>(FontAddress).Result;
        var settings = text.Settings with { Font = font ?? text.Settings.Font, Gradient = withGradient && Gradient is not null ? Gradient : text.Settings.Gradient };
        text.Settings = withGradient && OutlineWidth > 0 ? settings with { OutlineColor = OutlineColour, OutlineWidth = OutlineWidth } : settings;
        text.Color = Color;
    }
}
