using Common.Skinning;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>The goal keys the collection event's views are themed for, and the skinner each view carries for them.</summary>
public static class CollectionEventThemes
{
    public static readonly IReadOnlyList<CollectionEventTheme> All =
    [
        new("PIECE_MATCHED_RED", "art/gems/gem_red", Color.FromHex("#FF5C7A"), Color.FromHex("#FFC9D4"), Color.FromHex("#A82A46")),
        new("PIECE_MATCHED_GREEN", "art/gems/gem_green", Color.FromHex("#45B862"), Color.FromHex("#C6EFC4"), Color.FromHex("#2A7139")),
        new("POWERUP_CREATED_HELICOPTER", "art/powerups/helicopter", Color.FromHex("#4A9BEA"), Color.FromHex("#CFE4FF"), Color.FromHex("#2C5E99")),
        new("PIECE_MATCHED_BLUE", "art/gems/gem_blue", Color.FromHex("#3F7FE0"), Color.FromHex("#CADBFA"), Color.FromHex("#244F96")),
        new("PIECE_MATCHED_YELLOW", "art/gems/gem_yellow", Color.FromHex("#E8AE00"), Color.FromHex("#FFE9A8"), Color.FromHex("#7D5F00")),
        new("PIECE_MATCHED_PURPLE", "art/gems/gem_purple", Color.FromHex("#A45CE0"), Color.FromHex("#E4CCFF"), Color.FromHex("#62298F")),
    ];

    /// <summary>The goal's picture for a themed key, or none.</summary>
    public static string? GoalIconOf(string goalKey) => All.FirstOrDefault(t => t.GoalKey == goalKey)?.GoalIcon;

    /// <summary>A skinner on <paramref name="host"/> giving, for every themed key, the goal picture, the fill colour, the active
    /// step's backing and the text colour to the images and texts a view has (any of them may be missing).</summary>
    public static UISkinner_CollectionEvent Attach(GameObject host, Image? goalIcon = null, Image? fill = null, Image? activeStep = null, TextElement? text = null) =>
        host.AddComponent<UISkinner_CollectionEvent>(s => s.SkinningOptions = [.. All.Select(theme => new UISkinner_SkinningData
        {
            ThemeKey = theme.GoalKey,
            SpriteAndImagePairs = [new SpriteImagePair(theme.GoalIcon, goalIcon)],
            ColorAndImagePairs = [new ColorImagePair(theme.Fill, fill), new ColorImagePair(theme.ActiveStep, activeStep)],
            MaterialAndFontPairs = [new MaterialTextPair(new SkinMaterial { Tint = theme.Text }, text)],
        })]);
}
