using Engine.Assets;

namespace Common;

/// <summary>Themes a promo panel of the season pass after the running pass's colour theme.</summary>
public sealed class SeasonPassPromoPanelThemeSkinner : SeasonPassSkinner
{
    public List<SeasonPassPromoPanelSkinningData> SkinningOptions { get; set; } = [];

    protected override bool CheckExpired => false;
    protected override bool CheckQueued => false;

    protected override void ApplySkin(SeasonPassEventOrganizer pass)
    {
        if (SkinningOptions.FirstOrDefault(o => o.ThemeOption == pass.SeasonPassEventData.SeasonPassTheme) is { GameImage: { } image, SpriteAsset.Length: > 0 } option)
            image.Sprite = GameAssets.For(Runtime).LoadSprite(option.SpriteAsset, out _);
    }
}
