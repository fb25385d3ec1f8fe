namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>Which currency a level of a coin variant pays, and at what ratio to its coins.</summary>
    public sealed class LevelRewardCurrency : NamedElement
    {
        public int coinVariant;
        public CurrencyType currencyType = CurrencyType.CURRENCY_1;
        public float amountRatio = 1f;
    }
}
