using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Common;

/// <summary>A text style by id: the font, its colour and an optional colour gradient.</summary>
public sealed record FontDescription(string Id, string FontAddress)
{
    public Color Color { get; init; } = Color.White;
    public TextGradient? Gradient { get; init; }

    /// <summary>Puts the style on a label; the gradient only when asked, as styles picked by key keep the label's own shading.</summary>
    public void Apply(TextElement text, bool withGradient = true)
    {
        var font = GameAssets.For(text.Runtime).Load<FontFace>(FontAddress).Result;
        text.Settings = text.Settings with { Font = font ?? text.Settings.Font, Gradient = withGradient && Gradient is not null ? Gradient : text.Settings.Gradient };
        text.Color = Color;
    }
}
