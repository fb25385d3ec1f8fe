/*
 * Gives the fashion code one-way reporting of outfit, currency and piece events: each method
 * returns nothing, so a caller has no result to check.
 */
namespace Fashion.Services;

/// <summary>The analytics hub's events that the fashion code sends.</summary>
public interface IFashionAnalytics
{
    /// <summary>
    /// The level and its maximum may be null here, whereas SendIdleUnlockItem demands both.
    /// </summary>
    void SendPlayerOutfitsEvent(string summaryId, string source, string itemType, string subsource, string itemName,
        string rarity, int? itemLevel, int? itemMaxLevel, string details);

    void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId);

    /// <summary>
    /// Takes the same parameters in the same order as SendEarnVirtualCurrency, so a mixed-up call
    /// still compiles.
    /// </summary>
    void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId);

    /// <summary>A clothing piece unlocked or upgraded.</summary>
    void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource, string details, string rarity,
        int itemLevel, int itemMaxLevel);
}
