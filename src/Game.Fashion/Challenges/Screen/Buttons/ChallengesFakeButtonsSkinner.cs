using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The two looks of a step button: its own colours, or grey while the stars do not cover the step. The texts' colour
/// (readable on each backing) stands in for a font material, and the star's tint for a grey star sprite.</summary>
public sealed class ChallengesFakeButtonsSkinner : Component
{
    public static readonly Color GreyStar = new(150, 150, 160);

    public TextElement? StepCostText { get; set; }
    public TextElement? CaptionText { get; set; }
    public Image? ButtonBackingImage { get; set; }
    public Image? StarImage { get; set; }

    public Color DefaultFontColour { get; set; } = Color.White;
    public string DefaultBackingSprite { get; set; } = "art/ui/button_pink";
    public Color DefaultStarColour { get; set; } = Color.White;
    public Color GrayscaleFontColour { get; set; } = UiParts.CaptionColour(UiParts.GreyButtonArt);
    public string GrayscaleBackingSprite { get; set; } = UiParts.GreyButtonArt;
    public Color GrayscaleStarColour { get; set; } = GreyStar;

    public bool IsGrey { get; private set; }

    public void ApplyDefaultSkin() => Apply(false, DefaultFontColour, DefaultBackingSprite, DefaultStarColour);

    public void ApplyGrayscaleSkin() => Apply(true, GrayscaleFontColour, GrayscaleBackingSprite, GrayscaleStarColour);

    private void Apply(bool grey, Color font, string backing, Color star)
    {
        IsGrey = grey;
        foreach (var text in new[] { StepCostText, CaptionText })
            if (text is not null)
                text.Color = font;
        if (ButtonBackingImage is not null)
            ButtonBackingImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(backing, out _);
        if (StarImage is not null)
            StarImage.Color = star;
    }
}
