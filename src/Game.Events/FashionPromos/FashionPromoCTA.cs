namespace Fashion;

/// <summary>A main-menu button of an outfit bundle: the bundle's outfit and its countdown; a tap opens the bundle's dialog.</summary>
public abstract class FashionPromoCTA : CTAButton
{
    public FashionOutfitUIView? UILookHandler { get; set; }
    public TimerView? Timer { get; set; }

    public Promo? Promo { get; private set; }

    protected void Show(PromoConfig_Fashion config, Promo promo)
    {
        Promo = promo;
        RemoveAllListeners();
        AddOnClickListener(OpenFashionPromo);
        if (UILookHandler is not null)
            Engine.Threading.TaskExtensions.Forget(UILookHandler.Initialize(config.GetDisplayOutfit()), "the promo button's outfit");
    }

    public abstract void OpenFashionPromo();

    protected override void Update()
    {
        if (Promo is { } promo)
            Timer?.UpdateTimerText(promo.TimeRemaining);
    }
}
