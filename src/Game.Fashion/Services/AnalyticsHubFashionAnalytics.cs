/*
 * Passes each fashion event straight to the hub given at construction, argument for argument, with
 * no checks or catching, so an exception from the hub reaches the caller.
 */
namespace Fashion.Services;

/// <summary>The fashion code's analytics events, sent through the analytics hub.</summary>
public sealed class AnalyticsHubFashionAnalytics(AnalyticsManager hub) : IFashionAnalytics
{
    /// <summary>
    /// A null level or maximum reaches the hub as null, not as 0.
    /// </summary>
    public void SendPlayerOutfitsEvent(string summaryId, string source, string itemType, string subsource, string itemName,
        string rarity, int? itemLevel, int? itemMaxLevel, string details) =>
        hub.SendPlayerOutfitsEvent(summaryId, source, itemType, subsource, itemName, rarity, itemLevel, itemMaxLevel, details);

    /// <summary>
    /// Arguments match by position, so swapping neighbours of one type, such as amount and balance,
    /// still compiles but misreports both.
    /// </summary>
    public void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        hub.SendEarnVirtualCurrency(currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId);

    /// <summary>
    /// The amount keeps the caller's sign; a spend is not negated here.
    /// </summary>
    public void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        hub.SendSpendVirtualCurrency(currencyName, source, subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details, transactionId);

    /// <summary>
    /// Here subsource follows itemName, while SendPlayerOutfitsEvent takes it before.
    /// </summary>
    public void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource, string details, string rarity,
        int itemLevel, int itemMaxLevel) =>
        hub.SendIdleUnlockItem(source, itemType, itemName, subsource, details, rarity, itemLevel, itemMaxLevel);
}
