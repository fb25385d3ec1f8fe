using Engine.Logging;
using Platform.Store;

namespace Common;

/// <summary>The game's store manager: adds the premium currency and the no-ads offer's goods, hands event payouts to the takers the events added; season tokens cannot be paid out yet.</summary>
public sealed class QVDIAPManager : IAPManager
{
    public enum QVDIAPProductSubtypes
    {
        Zintos = 0,
        SeasonTokens = 1,
        NoAds = 2,
    }

    /// <summary>A payout goes to the taker the events added for its subtype (the season pass, the endless deals); without one, to the
    /// classic events.</summary>
    public override PayoutGrant ProcessEventIAP(string productID, StorePayout payout, bool success) =>
        Runtime.Singletons.Get<EventPayoutTakers>()?.Find(payout.Subtype) is { } taker
            ? taker(productID, payout, success)
            : base.ProcessEventIAP(productID, payout, success);

    public override PayoutGrant ProcessGameSpecificPayout(StorePayout payout, IAPPurchase purchase)
    {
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
