/*
 * Shows one season bundle on a main-menu button; StartUp supplies the manager and promo, Update
 * then refreshes the countdown, and a tap is passed to the manager.
 */
using Common;

namespace Fashion;

/// <summary>The season promotion's button on the right column: the bundle's outfit, its countdown, and a tap opens its dialog.</summary>
public sealed class SeasonFashionPromoCTA : CTAButton
{
    private FashionPromoCTAViewManager? _manager;
    private Promo? _promo;

    public FashionOutfitUIView? UILookHandler { get; set; }
    public TimerView? Timer { get; set; }

    public Promo? Promo => _promo;

    public void StartUp(FashionPromoCTAViewManager manager, PromoConfig_Fashion config, Promo promo)
    {
        (_manager, _promo) = (manager, promo);
        // Clears earlier listeners so that a repeated StartUp does not make one tap open the
        // dialog twice.
        RemoveAllListeners();
        AddOnClickListener(OpenFashionPromo);
        if (UILookHandler is not null)
            Engine.Threading.TaskExtensions.Forget(UILookHandler.Initialize(config.GetDisplayOutfit()), "the season promo button's outfit");
    }

    /// <summary>
    /// Does nothing until StartUp has supplied the manager.
    /// </summary>
    public void OpenFashionPromo() => _manager?.OpenFashionPromo();

    protected override void Update()
    {
        if (_promo is { } promo)
            Timer?.UpdateTimerText(promo.TimeRemaining);
    }
}
