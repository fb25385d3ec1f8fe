namespace Events2;

/// <summary>One theme of a view: the key it answers to and what it gives the view's images and texts.</summary>
public sealed class UISkinner_SkinningData
{
    public string ThemeKey { get; init; } = "";
    public List<MaterialImagePair> MaterialAndImagePairs { get; init; } = [];
    public List<SpriteImagePair> SpriteAndImagePairs { get; init; } = [];
    public List<ColorImagePair> ColorAndImagePairs { get; init; } = [];
    public List<MaterialTextPair> MaterialAndFontPairs { get; init; } = [];
}
