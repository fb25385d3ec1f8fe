namespace Common;

/// <summary>Where the store hands the payouts of the classic events' offers: the classic events keep each purchase's result under the
/// offer's purchase id (the payout's subtype) until that offer's event takes it.</summary>
public interface IEventPurchaseResults
{
    void SaveIAPResults(string iapID, bool success, string productID);
}
