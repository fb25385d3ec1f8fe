/*
 * Records fashion analytics calls in memory so that tests can compare them as tuples. Each send
 * method appends one entry to its list, in call order, and drops the arguments the tuple has no
 * place for.
 */
using Fashion.Services;

namespace Game.Tests.Fashion.Support;

public sealed class FakeAnalytics : IFashionAnalytics
{
    public List<(string SummaryId, string Source, string ItemType, string ItemName, string Rarity, int? Level, int? MaxLevel)> Outfits { get; } = [];
    /// <summary>
    /// Earning and spending share this list, so their relative order is kept. Kind tells them
    /// apart, since the amount is stored as passed and not negated for a spend.
    /// </summary>
    public List<(string Kind, string Currency, string Source, string Subsource, int Amount, int Balance)> Currency { get; } = [];
    public List<(string Source, string ItemType, string ItemName, string Subsource, string Rarity, int Level, int MaxLevel)> Unlocks { get; } = [];

    /// <summary>
    /// Subsource comes before the item name here but after it in SendIdleUnlockItem. All are
    /// strings, so a swap would compile and only show up as wrong values.
    /// </summary>
    public void SendPlayerOutfitsEvent(string summaryId, string source, string itemType, string subsource, string itemName,
        string rarity, int? itemLevel, int? itemMaxLevel, string details) =>
        Outfits.Add((summaryId, source, itemType, itemName, rarity, itemLevel, itemMaxLevel));

    public void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Currency.Add(("earn", currencyName, source, subsource, amount, balance));

    public void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Currency.Add(("spend", currencyName, source, subsource, amount, balance));

    public void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource, string details, string rarity,
        int itemLevel, int itemMaxLevel) =>
        Unlocks.Add((source, itemType, itemName, subsource, rarity, itemLevel, itemMaxLevel));
}
