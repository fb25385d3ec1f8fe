/*
 * Optional picture names that a season's configuration may set; a field left out stays null. For
 * the token picture, SeasonCollection2Event.GetTokenIcon treats null and empty alike as no icon,
 * and TokensRewardSource.GetIcon then falls back to the default picture.
 */
namespace Events2;

/// <summary>Icon names of a season's art; <see cref="Token"/> names the token picture.</summary>
public sealed class SeasonCollectionImages
{
    public string? Token;
    public string? Hero;
    public string? CTATopBanner;
    public string? CTABottomBanner;
    public string? CTABackground;
    public string? CTAFrame;
    public string? SeasonPassBackground;
    public string? PromoBackground;
    public string? Ribbon;
    public string? DialogRibbonTop;
    public string? DialogRibbonBot;
    public string? SeasonPassIcon;
    public string? SeasonPassIconBackground;
    public string? SeasonPassHeroBackground;
    public string? SeasonPassHeroCharacterLeft;
    public string? SeasonPassHeroCharacterRight;
    public string? RewardChestID;
}
