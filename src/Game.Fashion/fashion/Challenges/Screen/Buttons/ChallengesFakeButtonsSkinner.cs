using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The two looks of a step button: its own colours, or grey while the stars do not cover the step. The cost text's
/// colour stands in for a font material, and the star's tint for a grey star sprite.</summary>
public sealed class ChallengesFakeButtonsSkinner : Component
{
    public static readonly Color GreyText = new(226, 226, 232);
    public static readonly Color GreyStar = new(150, 150, 160);

    public TextElement? StepCostText { get; set; }
    public Image? ButtonBackingImage { get; set; }
    public Image? StarImage { get; set; }

    public Color DefaultFontColour { get; set; } = Color.White;
    public string DefaultBackingSprite { get; set; } = "art/ui/button_pink";
    public Color DefaultStarColour { get; set; } = Color.White;
    public Color GrayscaleFontColour { get; set; } = GreyText;
    public string GrayscaleBackingSprite { get; set; } = "art/ui/button_grey";
    public Color GrayscaleStarColour { get; set; } = GreyStar;

    public bool IsGrey { get; private set; }

    public void ApplyDefaultSkin() => Apply(false, DefaultFontColour, DefaultBackingSprite, DefaultStarColour);

    public void ApplyGrayscaleSkin() => Apply(true, GrayscaleFontColour, GrayscaleBackingSprite, GrayscaleStarColour);

    private void Apply(bool grey, Color font, string backing, Color star)
    {
        IsGrey = grey;
        if (StepCostText is not null)
            StepCostText.Color = font;
        if (ButtonBackingImage is not null)
            ButtonBackingImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(backing, out _);
        if (StarImage is not null)
            StarImage.Color = star;
    }
}
