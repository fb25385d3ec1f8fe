using Platform.Store;

namespace Common;

/// <summary>One catalogue payout of a purchase and whether it has been granted.</summary>
public sealed class IAPPurchasePayout
{
    public StorePayout Payout = new(StorePayout.KindOther, "", 0);
    public bool Granted;
}
