namespace Collection;

/// <summary>A price in one currency, the cost of purchases.</summary>
public abstract class CurrencyRewardSource : RewardSource
{
    public int Amount;

    public abstract bool CanAfford();

    public abstract int GetAffordableCount();

    /// <summary>Takes the price; false, with nothing taken, when the balance does not cover it.</summary>
    public abstract bool Spend(string source, string subsource);

    public abstract string GetIcon();

    public abstract string GetCantAffordText();

    public abstract CurrencyType GetCurrencyType();

    public abstract string GetCurrencyName(CollectionItem item);

    protected static int Balance(CurrencyType type) => ProgressionHandler.Existing?.GetCurrencyCount(type) ?? 0;

    protected bool CanAffordIn(CurrencyType type) => Amount > 0 && Balance(type) >= Amount;

    protected int AffordableCountIn(CurrencyType type) => Amount > 0 ? Balance(type) / Amount : 0;

    protected bool SpendIn(CurrencyType type, string source, string subsource) =>
        ProgressionHandler.Existing?.SpendCurrency(type, Amount, source, subsource, "", 0, "", "") == true;
}
