/*
 * Prices a copy in CURRENCY_1 by handing that currency to the shared balance helpers of
 * CurrencyRewardSource.
 */
namespace Collection;

/// <summary>A copy bought for <see cref="CurrencyRewardSource.Amount"/> coins.</summary>
public sealed class CoinRewardSource : CurrencyRewardSource
{
    public const string SOURCE_TYPE = "CoinRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new CoinRewardSource { Amount = Amount });

    /// <summary>
    /// An Amount of zero or less counts as not affordable, whatever the balance.
    /// </summary>
    public override bool CanAfford() => CanAffordIn(CurrencyType.CURRENCY_1);

    /// <summary>
    /// Whole copies only: a balance of 250 at Amount 100 gives 2, and Amount 0 gives 0 without
    /// dividing.
    /// </summary>
    public override int GetAffordableCount() => AffordableCountIn(CurrencyType.CURRENCY_1);

    /// <summary>
    /// Returns false when no ProgressionHandler exists.
    /// </summary>
    public override bool Spend(string source, string subsource) => SpendIn(CurrencyType.CURRENCY_1, source, subsource);

    public override string GetIcon() => "art/icons/coin";

    public override string GetCantAffordText() => "Win levels for more coins!";

    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_1;

    public override string GetCurrencyName(CollectionItem item) => "Coins";

    public override string GetWhereToFindText(CollectionItem item) => "for " + Amount + " coins";
}
