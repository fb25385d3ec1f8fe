using Common;
using Engine.UI;

namespace Fashion;

/// <summary>The dressing room's promotion card: the first bundle its deals tab offers, with its outfit and countdown; a tap opens
/// its dialog over the room. With no bundle on offer the card is hidden.</summary>
public sealed class DressUpPromoCard : Component
{
    public GameObject? Root { get; set; }
    public Button? OpenButton { get; set; }
    public TextElement? TitleText { get; set; }
    public TimerView? Timer { get; set; }
    public FashionOutfitUIView? Look { get; set; }

    public Promo? Shown { get; private set; }

    protected override void Awake()
    {
        OpenButton?.OnClick.AddListener(Open);
        Root?.SetActive(false);
    }

    protected override void Update()
    {
        var promo = FirstLive();
        if (promo != Shown)
            Show(promo);
        if (Shown is { } shown)
            Timer?.UpdateTimerText(shown.TimeRemaining);
    }

    private static Promo? FirstLive() => DressUpUIController.Instance?.PromosController?.FirstAvailablePromo();

    private void Show(Promo? promo)
    {
        Shown = promo;
        Root?.SetActive(promo is not null);
        if (promo?.Config is not PromoConfig_Fashion definition)
            return;
        if (TitleText is not null)
            TitleText.Text = definition.Title;
        if (Look is not null)
            Engine.Threading.TaskExtensions.Forget(Look.Initialize(definition.GetDisplayOutfit()), "the dressing room's promo look");
    }

    public void Open()
    {
        if (Shown is { } promo)
            PromoManager.Existing?.OpenPromoPopup(promo);
    }
}
