/*
 * Carries one currency movement as flat fields. The constructor takes whole numbers, passes amount
 * and balance through SplitFloat to DoubleParts.Split, and stores base and exponent separately, so
 * 1500 becomes about 1.5 and 3. The other arguments are copied unchecked.
 */
namespace Common;

/// <summary>A currency earned or spent with its amount and balance split into base and power of ten.</summary>
public class CurrencyAnalyticPayload
{
    public double AmountBase;
    public int AmountExp;
    public string CurrencyName;
    /// <summary>
    /// The constructor leaves this false, so a caller that needs true must set it afterwards.
    /// </summary>
    public bool Direction;
    public string Source;
    public string Subsource;
    public string ItemType;
    public string ItemSubtype;
    public string ItemName;
    public double CurrencyBalanceBase;
    public int CurrencyBalanceExp;
    public int ItemCount;
    public string Details;
    public string TransactionId;

    public CurrencyAnalyticPayload(string currencyName, string source, string subsource, string itemType, int amount, int balance,
        string itemSubtype = "", string itemName = "", int itemCount = 0, string details = "", string transactionId = "")
    {
        // The int becomes a float, which holds every whole number only up to 16,777,216, so larger
        // amounts may be rounded before the split. An amount of -250 gives base -250 and exponent
        // 0.
        var splitAmount = SplitFloat(amount);
        var splitBalance = SplitFloat(balance);
        (AmountBase, AmountExp) = (splitAmount.Base, splitAmount.Exp);
        (CurrencyBalanceBase, CurrencyBalanceExp) = (splitBalance.Base, splitBalance.Exp);
        CurrencyName = currencyName;
        Source = source;
        Subsource = subsource;
        ItemType = itemType;
        ItemSubtype = itemSubtype;
        ItemName = itemName;
        ItemCount = itemCount;
        Details = details;
        TransactionId = transactionId;
    }

    public static DoubleParts SplitFloat(float d) => DoubleParts.Split(d);
}
