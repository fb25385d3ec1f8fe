using Common.Skinning;
using Engine.Logging;
using Engine.Threading;
using Engine.UI;
using Platform.Store;

namespace Fashion;

/// <summary>A dressing-room header for one outfit bundle: its outfit, name, countdown, exclusive-makeup badge, and either a
/// "See offer" button that opens the bundle's dialog or the bundle's own price: a store product bought through the store's sheet, or a
/// currency price paid at once. A bought bundle presents its pieces in the upgrade dialog; a refused purchase says why and grants
/// nothing. A season bundle the season collection runs wears the season's frame. When the bundle stops being available the
/// header asks its owner to refresh.</summary>
public sealed class DressUpPromoHeader : Component
{
    private Action? _refreshUnavailablePromo;
    private CurrencyPurchaseCost? _currencyCost;
    private bool _purchasing;

    public GameObject? Root { get; set; }
    public FashionOutfitUIView? OutfitUIView { get; set; }
    public TextElement? OutfitName { get; set; }
    public TimerView? TimerView { get; set; }
    public GameObject? ExclusiveMakeupBadge { get; set; }
    public Button? SeeOfferButton { get; set; }
    public DynamicIAPShopItem? IapButton { get; set; }
    public Collection.PurchaseButton? CurrencyButton { get; set; }
    public TextElement? MessageText { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public SkinningUI? SeasonSkinningUI { get; set; }
    public string Location { get; set; } = PromoConfig_Fashion.DRESS_UP_LOCATION;

    public Promo? Promo { get; private set; }
    public bool IsPurchasing => _purchasing || IapButton?.IsPurchasing == true;

    protected override void Awake()
    {
        SeeOfferButton?.OnClick.AddListener(OpenPromoPopup);
        CurrencyButton?.AddClickListener(() =>
        {
            if (_currencyCost is { } cost)
                PurchaseWithCurrency(cost);
        });
        if (IapButton is not null)
            IapButton.PurchaseAnswered += (_, result) => ProductAnswered(result.Outcome);
    }

    public void Initialize(string promoId, Action refreshUnavailablePromo)
    {
        _refreshUnavailablePromo = refreshUnavailablePromo;
        Root?.SetActive(true);
        if (PromoManager.Existing?.GetPromo(promoId, allowUnavailable: true) is not { } promo)
        {
            Promo = null;
            return;
        }
        if (promo == Promo || promo.Config is not PromoConfig_Fashion config)
            return;
        Promo = promo;
        config.SendPromoEventSeen();
        RunSkinning(promo, config);
        ShowButtons(promo, config);
        SetMessage("");
        ExclusiveMakeupBadge?.SetActive(config.PieceRewards.Any(static p => p.Identifier.Slot is FashionPieceSlot.Eyes or FashionPieceSlot.Lips));
        if (OutfitName is not null)
            OutfitName.Text = config.Title;
        OutfitUIView?.Initialize(config.GetDisplayOutfit()).Forget("the dressing room's promo outfit");
    }

    public void Hide()
    {
        Promo = null;
        Root?.SetActive(false);
    }

    public void OpenPromoPopup()
    {
        if (Promo is { } promo)
            PromoManager.Existing?.OpenPromoPopup(promo, Location);
    }

    /// <summary>Pays the bundle's currency price and grants its rewards; nothing happens while the price cannot be paid.</summary>
    public void PurchaseWithCurrency(CurrencyPurchaseCost cost)
    {
        if (_purchasing || Promo is not { } promo || promo.Config is not PromoConfig_Fashion config || !cost.CanAfford())
            return;
        _purchasing = true;
        PurchaseWithCurrencyAsync(promo, config, cost).Forget("buying look " + promo.PromoID + " in the dressing room");
    }

    private async Task PurchaseWithCurrencyAsync(Promo promo, PromoConfig_Fashion config, CurrencyPurchaseCost cost)
    {
        try
        {
            if (await PromoPurchase.BuyWithCurrencyAsync(promo, cost))
                await ShowRewardPresentation(config);
            else
                SetMessage(ShopMessages.For(PurchaseOutcome.Failed, ""));
        }
        finally
        {
            _purchasing = false;
        }
    }

    private void ProductAnswered(PurchaseOutcome outcome)
    {
        if (outcome != PurchaseOutcome.Approved)
        {
            SetMessage(ShopMessages.For(outcome, ""));
            return;
        }
        if (Promo?.Config is PromoConfig_Fashion config)
            ShowRewardPresentation(config).Forget("the presentation of look " + config.PromoID);
    }

    /// <summary>Every piece of the bought look plays in the upgrade dialog, then the look's summary.</summary>
    private async Task ShowRewardPresentation(PromoConfig_Fashion config)
    {
        MainMenuMetaController.Instance?.UpdateCoinsText();
        if (Runtime.Singletons.Get<FashionDialogs>() is not { } dialogs)
        {
            Log.Warning("[DressUp] No fashion dialogs to present look " + config.PromoID + "; its rewards were granted");
            return;
        }
        await dialogs.InstantiateUnopenedFashionPieceUpgradeDialog().PresentBoughtLook(config);
    }

    /// <summary>A season bundle the season collection runs wears the season's frame over its own skin; any other its own skin.</summary>
    private void RunSkinning(Promo promo, PromoConfig_Fashion config)
    {
        var season = promo.RunningData?.Source as Events2.SeasonCollection2Event;
        SeasonSkinningUI?.GameObject.SetActive(season is not null);
        SkinningUI?.GameObject.SetActive(season is null);
        if (season is null)
        {
            SkinningUI?.Run(ThemeSkin.WithDefaults(config.Skinning));
            return;
        }
        var nested = new SkinningConfig();
        if (config.Skinning is { } own)
            nested.NestedConfigs.Add(own);
        if (season.GetSkinningConfig() is { } seasonSkin)
            nested.NestedConfigs.Add(seasonSkin);
        SeasonSkinningUI?.Run(ThemeSkin.WithDefaults(nested));
    }

    /// <summary>"See offer" when the header has one; otherwise the button of the bundle's default price.</summary>
    private void ShowButtons(Promo promo, PromoConfig_Fashion config)
    {
        var cost = SeeOfferButton is null ? config.GetDefaultPurchaseCost() : null;
        SeeOfferButton?.GameObject.SetActive(true);
        IapButton?.GameObject.SetActive(cost is IAPPurchaseCost);
        CurrencyButton?.GameObject.SetActive(cost is CurrencyPurchaseCost);
        _currencyCost = cost as CurrencyPurchaseCost;
        if (cost is IAPPurchaseCost product && IapButton is not null)
        {
            IapButton.OneTimePurchase = false;
            IapButton.Initialize(product.ProductID, null, "offer", product.ProductID, Location, PromoPurchase.Payout(promo, config));
        }
        if (_currencyCost is { } currency)
            CurrencyButton?.Show(currency.Amount, currency.GetCurrencyIcon(), currency.CanAfford());
    }

    private void SetMessage(string text)
    {
        if (MessageText is not null)
            MessageText.Text = text;
    }

    protected override void Update()
    {
        if (Promo is not { } promo || Root?.ActiveSelf != true)
            return;
        TimerView?.UpdateTimerText(promo.TimeRemaining);
        if (_currencyCost is { } cost && CurrencyButton?.Button is { } button)
            button.Interactable = !_purchasing && cost.CanAfford();
        if (!promo.IsAvailable())
            _refreshUnavailablePromo?.Invoke();
    }
}
