using Engine.UI;

namespace Common;

/// <summary>The shop's card for the classic season pass's premium track: its button opens the pass's premium offer. It is for sale
/// while a pass runs whose premium track is not bought (and, on the menu's first frames, until its events have started); once
/// that changes it leaves the carousel. The variant sold with extra moves (in a level's shop) is for sale only while such a pass
/// runs, and buying it continues the level.</summary>
public sealed class ClassicPremiumPassShopItem : PremiumPassShopItem
{
    public TextElement? SeasonPassTitleText { get; set; }
    public PremiumPassUnlockDialog? Offer { get; private set; }

    public override bool IsOfferOpen => Offer.IsAlive();

    public override bool IsProductActive
    {
        get => base.IsProductActive && (SellablePass() is not null || (!_settled && !IsExtraMovesPurchase));
        set => base.IsProductActive = value;
    }

    private bool _shown;
    private bool _queuedStepSeen;
    private bool _settled;
    private EventManager? _events;
    private bool _eventsChanged = true;
    private SeasonPassEventOrganizer? _sellable;

    protected override void Start()
    {
        BuyButton?.OnClick.AddListener(ShowPremiumPassDialog);
        UpdateText();
    }

    /// <summary>Takes the pass's title and price once it runs; leaves the carousel once nothing is for sale, which is known only after
    /// the menu's events had their queued ones started.</summary>
    protected override void Update()
    {
        if (SellablePass() is { } pass)
        {
            if (!_shown)
                Show(pass);
            return;
        }
        if (IsExtraMovesPurchase || (!_shown && !EventsSettled()))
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

    protected override void OnDestroy()
    {
        WatchEvents(null);
        base.OnDestroy();
    }

    /// <summary>The pass for sale: asked every frame only until the card has settled (shown, or known to have nothing to sell;
    /// the level's variant settles at once), then again only when an event started or ended or the pass found can no longer be
    /// bought.</summary>
    private SeasonPassEventOrganizer? SellablePass()
    {
        if (EventManager.Instance != _events)
            WatchEvents(EventManager.Instance);
        if (_eventsChanged || !(_shown || _settled || IsExtraMovesPurchase) || _sellable is { CanBuyPremium: false })
        {
            _eventsChanged = false;
            _sellable = ClassicPremiumPassOffer.Sellable();
        }
        return _sellable;
    }

    private void WatchEvents(EventManager? events)
    {
        if (_events is { } watched)
        {
            watched.OrganizerStarted -= OnEventsChanged;
            watched.OrganizerEnded -= OnEventsChanged;
        }
        _events = events;
        _eventsChanged = true;
        if (events is null)
            return;
        events.OrganizerStarted += OnEventsChanged;
        events.OrganizerEnded += OnEventsChanged;
    }

    private void OnEventsChanged(BaseEventOrganizer organizer) => _eventsChanged = true;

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
        var onSuccess = SuccessCallback;
        var productId = ProductID;
        Offer = ClassicPremiumPassOffer.Open(Runtime, IsExtraMovesPurchase,
            IsExtraMovesPurchase ? ClassicPremiumPassOffer.OutOfMovesSubsource : ClassicPremiumPassOffer.ShopSubsource,
            onSuccess is null ? null : () => onSuccess(productId));
    }

    /// <summary>The carousel card: the crown, the pass's title and what the premium track gives, and its price; its ribbon takes the
    /// running pass's colour theme.</summary>
    public static ClassicPremiumPassShopItem Card(RectTransform content, float width, bool extraMoves = false)
    {
        var (card, title, buy) = PremiumPassCardParts.Build(content, extraMoves ? "ExtraMovesPremiumPass" : "ClassicPremiumPass", width,
            extraMoves ? "Keep playing with extra moves, plus every premium prize" : "A second prize at every step and the looping prize");
        var ribbon = card.Transform.Find(PremiumPassCardParts.RibbonName)?.GameObject.GetComponent<Image>();
        card.GameObject.AddComponent<SeasonPassPromoPanelThemeSkinner>(s =>
            s.SkinningOptions = [.. SeasonPassDialogTemplates.Themes.Select(theme => new SeasonPassPromoPanelSkinningData(theme.Option, theme.Pill, ribbon))]);
        return card.GameObject.AddComponent<ClassicPremiumPassShopItem>(i =>
        {
            i.BuyButton = buy;
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.SeasonPassTitleText = title;
            i.IsExtraMovesPurchase = extraMoves;
            i.AnalyticsItemType = "seasonPass";
            i.AnalyticsSubsource = extraMoves ? ClassicPremiumPassOffer.OutOfMovesSubsource : ClassicPremiumPassOffer.ShopSubsource;
        });
    }
}
