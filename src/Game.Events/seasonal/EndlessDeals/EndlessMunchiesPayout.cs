using Engine.Logging;
using Platform.Store;

namespace Events2;

/// <summary>Hands the payout of an endless deal's product to the endless deals: it waits while the seasonal events start up and
/// goes to the first ladder that carries the product.</summary>
public static class EndlessMunchiesPayout
{
    public const string Subtype = StoreCatalogue.EndlessDealsPayoutSubtype;

    public static PayoutGrant Grant(string productID, StorePayout payout, bool success)
    {
        if (EventInitialization.Instance is not { IsInitialized: true } || EventsManager.Instance is not { } events)
            return PayoutGrant.NotReady;
        var record = new IAPPurchasePayout { Payout = payout };
        if (events.GetEvents<EndlessMunchiesEvent>().Any(e => e.ProcessIAP(productID, record, success)))
            return PayoutGrant.Granted;
        Log.Warning("[EndlessDeals] No endless deal carries " + productID + "; its payout grants nothing");
        return PayoutGrant.Refused;
    }
}
