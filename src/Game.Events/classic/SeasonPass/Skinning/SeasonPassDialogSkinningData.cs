using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>What one colour theme changes on a dialog: a text's colour and the sprites of some images.</summary>
public sealed class SeasonPassDialogSkinningData
{
    public SeasonPassThemeOption ThemeOption { get; init; }
    public TextElement? GameText { get; init; }
    public Color? TextColour { get; init; }
    public List<SeasonPassSpriteImagePair> SpriteAndImagePairs { get; init; } = [];
}
