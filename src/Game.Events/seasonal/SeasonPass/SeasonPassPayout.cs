using Engine.Logging;
using Platform.Store;

namespace Events2;

/// <summary>Hands the payout of a season pass product to the running season passes: it waits while the seasonal events start
/// up, goes to the first pass that takes it, and then the pass's screens refresh.</summary>
public static class SeasonPassPayout
{
    public const string Subtype = StoreCatalogue.SeasonPassPayoutSubtype;

    public static PayoutGrant Grant(string productID, StorePayout payout, bool success)
    {
        if (EventInitialization.Instance is not { IsInitialized: true } || EventsManager.Instance is not { } events)
            return PayoutGrant.NotReady;
        var record = new IAPPurchasePayout { Payout = payout };
        foreach (var pass in events.GetEvents<SeasonPassEvent>())
        {
            if (!pass.ProcessIAP(productID, record, success))
                continue;
            SeasonPassViewManager.Instance?.OnPurchaseSuccess();
            return PayoutGrant.Granted;
        }
        Log.Warning("[SeasonPass] No running season pass takes " + productID + "; its payout is refused");
        return PayoutGrant.Refused;
    }
}
