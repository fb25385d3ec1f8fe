namespace Fashion;

/// <summary>The season promotion's button on the right column; a tap asks its manager to open the promotion of the day.</summary>
public sealed class SeasonFashionPromoCTA : FashionPromoCTA
{
    private FashionPromoCTAViewManager? _manager;

    public void StartUp(FashionPromoCTAViewManager manager, PromoConfig_Fashion config, Common.Promo promo)
    {
        _manager = manager;
        Show(config, promo);
    }

    public override void OpenFashionPromo() => _manager?.OpenFashionPromo();
}
