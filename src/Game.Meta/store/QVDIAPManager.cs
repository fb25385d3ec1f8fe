/*
 * Decides what a store payout grants from the payout's subtype text. Event payouts go to the
 * season pass or endless munchies code, and other subtypes fall through to the base manager.
 * Game-specific payouts are handled here, through the progression handler or the no-ads offer, and
 * an unrecognised subtype is refused.
 */
using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>The game's store manager: adds the premium currency and the no-ads offer's goods, hands season pass and endless deal payouts to their events; season tokens cannot be paid out yet.</summary>
public sealed class QVDIAPManager : IAPManager
{
    /// <summary>
    /// The member names, not the numbers, are compared with the payout's subtype, letter case
    /// included, so renaming a member changes which payouts are recognised.
    /// </summary>
    public enum QVDIAPProductSubtypes
    {
        Zintos = 0,
        SeasonTokens = 1,
        NoAds = 2,
    }

    public override PayoutGrant ProcessEventIAP(string productID, StorePayout payout, bool success) => payout.Subtype switch
    {
        Events2.SeasonPassPayout.Subtype => Events2.SeasonPassPayout.Grant(productID, payout, success),
        Events2.EndlessMunchiesPayout.Subtype => Events2.EndlessMunchiesPayout.Grant(productID, payout, success),
        _ => base.ProcessEventIAP(productID, payout, success),
    };

    public override PayoutGrant ProcessGameSpecificPayout(StorePayout payout, IAPPurchase purchase)
    {
        // Drops the fraction toward zero: a quantity of 99.9 credits 99.
        var quantity = (int)Math.Truncate(payout.Quantity);
        switch (payout.Subtype)
        {
            case nameof(QVDIAPProductSubtypes.Zintos):
                ProgressionHandler.Existing?.AddCurrency(CurrencyType.CURRENCY_2, quantity, COINS_SOURCE, purchase.ProductID, purchase.ProductID, 0, "", "");
                Queue(EventRewardType.GreenCash, quantity);
                return PayoutGrant.Granted;
            case nameof(QVDIAPProductSubtypes.NoAds):
                NoAdsOfferPromoController.GiveRewards(NoAdsOfferPromoController.Config, purchase.ReceiptID);
                return PayoutGrant.Granted;
            case nameof(QVDIAPProductSubtypes.SeasonTokens):
                Log.Warning("[QVDIAPManager] Attempted to purchase Season Tokens, but these cannot be paid out yet");
                return PayoutGrant.Refused;
            default:
                return PayoutGrant.Refused;
        }
    }
}
