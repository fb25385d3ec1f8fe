namespace Common;

/// <summary>One offerwall reward waiting to be given: the currency, the offerwall's transaction and the amount.</summary>
public sealed class CurrencyRewardInfo
{
    public string CurrencyID = "";
    public string TransactionID = "";
    public int TotalDue;
}
