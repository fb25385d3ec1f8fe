using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>A continue paid with a store product: the store's price on the button, the purchase through the store's confirm sheet;
/// only an approved and delivered purchase takes the offer, anything else leaves the level as it was. An offer whose id names
/// the season pass becomes its upsell: the running pass's premium track, bought through its own dialog, whose close after
/// the purchase takes the offer.</summary>
public sealed class OutOfMoves_ConfigurableIAPItem : OutOfMoves_ConfigurableOfferItem
{
    public const string NoPriceText = "Unavailable";

    public const string SeasonPassOfferMark = "seasonpass";
    public const string SeasonPassSubsource = "outOfMoves";

    public StoreProduct? Product { get; private set; }
    public bool IsSeasonPassUpsell { get; private set; }
    public BasePopupDialogController? PremiumPassDialog { get; private set; }
    public BasePopupDialogController? ClassicPremiumPassDialog { get; private set; }

    public static bool NamesSeasonPass(OutOfMoves_ConfigurableOffer offer) => offer.OfferId?.Contains(SeasonPassOfferMark, StringComparison.Ordinal) == true;

    /// <summary>The upsell is offered only while a season pass (the seasonal one, else a classic one) runs with its premium track still
    /// to buy; never without the events' premium passes.</summary>
    public static bool CanUpsellSeasonPass(Runtime runtime) => Sales(runtime) is { } sales && (sales.SeasonalPass ?? sales.ClassicPass) is not null;

    private static IPremiumPassSales? Sales(Runtime runtime) => runtime.Singletons.Get<IPremiumPassSales>();

    public override void Init(OutOfMoves_ConfigurableOffer offer, ContinueDialog_ConfigurableOffers parentDialog, bool showNonPayer)
    {
        base.Init(offer, parentDialog, showNonPayer);
        ShowCurrencyIcon(null);
        if (NamesSeasonPass(offer))
        {
            SetUpForSeasonPassPromo(offer, parentDialog, showNonPayer);
            return;
        }
        Product = offer.OfferId is { } id ? StorePurchases.Instance?.Store.GetProduct(id) : null;
        if (Product is null)
        {
            Log.Error("cant find configurable offer product with offer id: " + offer.OfferId);
            SetCost(NoPriceText);
        }
        else
        {
            SetCost(Product.Price);
            if (offer.AdditionalRewards.Count == 0)
                ShowDescription(Product.Description);
        }
        BuyButton?.Interactable = Product is not null;
    }

    /// <summary>The page shows the pass's title and the store's price of its premium track instead of extra goods: the seasonal pass's,
    /// else the classic pass's.</summary>
    public void SetUpForSeasonPassPromo(OutOfMoves_ConfigurableOffer offer, ContinueDialog_ConfigurableOffers parentDialog, bool showNonPayer)
    {
        IsSeasonPassUpsell = true;
        GoodsGrid?.GameObject.SetActive(false);
        var sales = Sales(Runtime);
        var sale = sales?.SeasonalPass ?? sales?.ClassicPass;
        if (sale is not null)
            offer.OfferId = sale.ProductID;
        Product = sale is null ? null : StorePurchases.Instance?.Store.GetProduct(sale.ProductID);
        ShowDescription(sale is null ? null : sale.Title + ": premium prizes");
        SetCost(Product?.Price ?? NoPriceText);
        BuyButton?.Interactable = Product is not null;
    }

    /// <summary>Opens the premium track's dialog over the offers; nothing happens once the pass has gone or is bought.</summary>
    public void ShowPremiumPassDialog()
    {
        var sales = Sales(Runtime);
        if (sales is { SeasonalPass: null, ClassicPass: not null } && ParentDialog is { IsBusy: false } && !ClassicPremiumPassDialog.IsAlive())
        {
            ClassicPremiumPassDialog = sales.OpenClassicUpsell(Runtime, SeasonPassSubsource, Take);
            return;
        }
        if (sales?.SeasonalPass is null || ParentDialog is not { IsBusy: false } || PremiumPassDialog.IsAlive())
        {
            Log.Info("[ContinueOffers] The season pass upsell has nothing to sell");
            return;
        }
        PremiumPassDialog = sales.OpenSeasonalUpsell(Runtime, SeasonPassSubsource, Take);
    }

    public override async void OnPurchaseButton()
    {
        if (IsSeasonPassUpsell)
        {
            ShowPremiumPassDialog();
            return;
        }
        if (ParentDialog is not { IsBusy: false } dialog || Product is not { } product || StorePurchases.Instance is not { } purchases)
            return;
        dialog.IsBusy = true;
        PurchaseResult result;
        try
        {
            result = await purchases.BuyAsync(product.Id, ContinueOfferTracks.Subsource);
        }
        catch (Exception exception)
        {
            Log.Error($"[ContinueOffers] Buying {product.Id} failed: {exception.Message}");
            result = new PurchaseResult(PurchaseOutcome.Failed, null, exception.Message);
        }
        if (result.Outcome == PurchaseOutcome.Approved)
        {
            Take();
            return;
        }
        dialog.IsBusy = false;
        dialog.ShowMessage(result.Outcome switch
        {
            PurchaseOutcome.Cancelled => "Purchase cancelled",
            PurchaseOutcome.TimedOut => "The store did not answer; nothing was charged",
            _ => "The purchase failed; nothing was charged",
        });
    }
}
