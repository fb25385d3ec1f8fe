using Engine.UI;

namespace Common;

/// <summary>The shop's card for the classic season pass's premium track: its button opens the pass's premium offer. It is for sale
/// while a pass runs whose premium track is not bought (and, on the menu's first frames, until its events have started); once
/// that changes it leaves the carousel.</summary>
public sealed class ClassicPremiumPassShopItem : IAPShopItem
{
    public TextElement? SeasonPassTitleText { get; set; }
    public PremiumPassUnlockDialog? Offer { get; private set; }

    public override bool IsProductActive
    {
        get => base.IsProductActive && (ClassicPremiumPassOffer.Sellable() is not null || !_settled);
        set => base.IsProductActive = value;
    }

    private bool _shown;
    private bool _queuedStepSeen;
    private bool _settled;

    protected override void Start()
    {
        BuyButton?.OnClick.AddListener(ShowPremiumPassDialog);
        UpdateText();
    }

    /// <summary>Takes the pass's title and price once it runs; leaves the carousel once nothing is for sale, which is known only after
    /// the menu's events had their queued ones started.</summary>
    protected override void Update()
    {
        if (ClassicPremiumPassOffer.Sellable() is { } pass)
        {
            if (!_shown)
                Show(pass);
            return;
        }
        if (!_shown && !EventsSettled())
            return;
        _settled = true;
        GameObject.SetActive(false);
        ShopPageController.Instance?.Carousel?.ResetCarousel();
    }

    private void Show(SeasonPassEventOrganizer pass)
    {
        _shown = true;
        ProductID = pass.SeasonPassEventData.VipPassProductID;
        if (SeasonPassTitleText is not null)
            SeasonPassTitleText.Text = pass.BaseEventData.EventTitleText;
        UpdateText();
    }

    private bool EventsSettled()
    {
        if (EventManager.Instance is not { } events)
            return true;
        var starting = events.CurrentEventUpdateState == EventManager.EventUpdateState.StartQueuedEvents;
        _queuedStepSeen |= starting;
        return _queuedStepSeen && !starting;
    }

    public void ShowPremiumPassDialog()
    {
        if (Offer.IsAlive())
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        Offer = ClassicPremiumPassOffer.Open(Runtime, showExtraMovesRibbon: false, ClassicPremiumPassOffer.ShopSubsource, null);
    }

    /// <summary>The carousel card: the crown, the pass's title and what the premium track gives, and its price.</summary>
    public static ClassicPremiumPassShopItem Card(RectTransform content, float width)
    {
        var (card, title, buy) = PremiumPassCardParts.Build(content, "ClassicPremiumPass", width, "A second prize at every step and the looping prize");
        return card.GameObject.AddComponent<ClassicPremiumPassShopItem>(i =>
        {
            i.BuyButton = buy;
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.SeasonPassTitleText = title;
            i.AnalyticsItemType = "seasonPass";
            i.AnalyticsSubsource = ClassicPremiumPassOffer.ShopSubsource;
        });
    }
}
