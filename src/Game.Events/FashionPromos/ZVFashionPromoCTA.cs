namespace Fashion;

/// <summary>A contest promotion's button on the left column, in the icon slot its manager gave it; a tap opens its promotion.</summary>
public sealed class ZVFashionPromoCTA : FashionPromoCTA
{
    public void StartUp(PromoConfig_Fashion config, Promo promo, int iconSlot)
    {
        PreferredIconSlot = iconSlot;
        Show(config, promo);
    }

    public override void OpenFashionPromo()
    {
        if (Promo is { } promo && promo.IsAvailable())
            PromoManager.Existing?.OpenPromoPopup(promo, PromoConfig_Fashion.HOME_SCREEN_LOCATION);
    }
}
