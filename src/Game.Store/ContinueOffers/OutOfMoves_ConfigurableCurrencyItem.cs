/*
 * Sells a carousel offer for an in-game currency. Init writes the price and icon, Refresh matches
 * the button to the balance, and OnPurchaseButton spends the amount before Take hands the offer to
 * the dialog. CurrencyOf links these steps, so the balance checked and the balance charged belong
 * to the same currency.
 */
using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>A continue paid in coins, cash or tokens: the button is enabled only while the balance covers the price, and the
/// offer is taken only after the spend went through.</summary>
public sealed class OutOfMoves_ConfigurableCurrencyItem : OutOfMoves_ConfigurableOfferItem
{
    public static CurrencyType? CurrencyOf(OutOfMoves_ConfigurableOffer.PurchaseTypeKind kind) => kind switch
    {
        OutOfMoves_ConfigurableOffer.PurchaseTypeKind.COINS => CurrencyType.CURRENCY_1,
        OutOfMoves_ConfigurableOffer.PurchaseTypeKind.CASH => CurrencyType.CURRENCY_2,
        OutOfMoves_ConfigurableOffer.PurchaseTypeKind.TOKENS => CurrencyType.CURRENCY_3,
        _ => null,
    };

    public override void Init(OutOfMoves_ConfigurableOffer offer, ContinueDialog_ConfigurableOffers parentDialog, bool showNonPayer)
    {
        base.Init(offer, parentDialog, showNonPayer);
        // Replaces the raw price written by the base Init with the amount really charged: 1250.9
        // shows as 1,250.
        SetCost(ContinueOfferTracks.Cost(offer).ToString("N0", CultureInfo.InvariantCulture));
        ShowCurrencyIcon(offer.PurchaseType switch
        {
            OutOfMoves_ConfigurableOffer.PurchaseTypeKind.COINS => "art/icons/coin",
            OutOfMoves_ConfigurableOffer.PurchaseTypeKind.CASH => "art/icons/cash",
            OutOfMoves_ConfigurableOffer.PurchaseTypeKind.TOKENS => "art/icons/key",
            _ => null,
        });
        // Comes after the base Init, which sets the Offer that Refresh reads.
        Refresh();
    }

    public override void Refresh()
    {
        // Without a progression the balance counts as 0, so any price above 0 disables the button.
        if (Offer is { } offer && CurrencyOf(offer.PurchaseType) is { } currency && BuyButton is not null)
            BuyButton.Interactable = (ProgressionHandler.Existing?.GetCurrencyCount(currency) ?? 0) >= ContinueOfferTracks.Cost(offer);
    }

    public override void OnPurchaseButton()
    {
        if (ParentDialog is not { IsBusy: false } dialog || Offer is not { } offer)
            return;
        if (CurrencyOf(offer.PurchaseType) is { } currency)
        {
            var cost = ContinueOfferTracks.Cost(offer);
            // The balance is checked again at the click, and the spend is tried only if it
            // suffices; a missing progression, a short balance and a refused spend all end the
            // same way, with the offer not taken.
            if (ProgressionHandler.Existing is not { } progression || progression.GetCurrencyCount(currency) < cost
                || !progression.SpendCurrency(currency, cost, offer.OfferId ?? "", ContinueOfferTracks.Subsource, offer.OfferId ?? "", 1, "", ""))
            {
                Log.Warning($"[ContinueOffers] Spending {cost} of {currency} for {offer.OfferId} was refused; nothing changes");
                dialog.ShowMessage("Not enough to pay for this offer");
                Refresh();
                return;
            }
        }
        dialog.IsBusy = true;
        Take();
    }
}
