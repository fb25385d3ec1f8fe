namespace Fashion;

/// <summary>A season's outfit bundle, made live by the season's events.</summary>
public sealed class PromoConfig_FashionSeason : PromoConfig_Fashion
{
    public static new readonly PromoType TYPE = new("SeasonPromo");

    public PromoConfig_FashionSeason() => Type = TYPE;

    public override OutfitBundleKind Kind => OutfitBundleKind.Season;
}
