/*
 * Offers a continue for a store product. Init looks the product up by the offer's id and sets the
 * price, or an unavailable label with a disabled button. OnPurchaseButton marks the parent dialog
 * busy, awaits the purchase and either takes the offer or frees the dialog and shows a message.
 */
using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>A continue paid with a store product: the store's price on the button, the purchase through the store's confirm sheet;
/// only an approved and delivered purchase takes the offer, anything else leaves the level as it was.</summary>
public sealed class OutOfMoves_ConfigurableIAPItem : OutOfMoves_ConfigurableOfferItem
{
    public const string NoPriceText = "Unavailable";

    public StoreProduct? Product { get; private set; }

    public override void Init(OutOfMoves_ConfigurableOffer offer, ContinueDialog_ConfigurableOffers parentDialog, bool showNonPayer)
    {
        base.Init(offer, parentDialog, showNonPayer);
        ShowCurrencyIcon(null);
        // The product is null when the offer has no id, no store is installed or the store does
        // not know the id; all three end in the branch below.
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

    public override async void OnPurchaseButton()
    {
        // The busy flag lives on the dialog, so a second tap is ignored while a purchase started
        // there is still running.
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
            // Nobody awaits an async void method, so a failure is turned into a Failed result
            // here; it then follows the normal path, which frees the dialog and tells the player.
            Log.Error($"[ContinueOffers] Buying {product.Id} failed: {exception.Message}");
            result = new PurchaseResult(PurchaseOutcome.Failed, null, exception.Message);
        }
        if (result.Outcome == PurchaseOutcome.Approved)
        {
            // This path does not clear the busy flag itself; only the unsuccessful outcomes below
            // do.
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
