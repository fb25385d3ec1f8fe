/*
 * Prices a copy in CURRENCY_2 through the helpers of CurrencyRewardSource, which read the balance
 * from the ProgressionHandler.
 */
namespace Collection;

/// <summary>A copy bought for <see cref="CurrencyRewardSource.Amount"/> of the premium soft currency.</summary>
public sealed class ZTRewardSource : CurrencyRewardSource
{
    public const string SOURCE_TYPE = "ZTRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new ZTRewardSource { Amount = Amount });

    /// <summary>
    /// Needs a positive Amount; without a ProgressionHandler the balance reads as 0, so this is
    /// false.
    /// </summary>
    public override bool CanAfford() => CanAffordIn(CurrencyType.CURRENCY_2);

    /// <summary>
    /// A balance of 99 at Amount 50 gives 1, as the division drops the remainder.
    /// </summary>
    public override int GetAffordableCount() => AffordableCountIn(CurrencyType.CURRENCY_2);

    public override bool Spend(string source, string subsource) => SpendIn(CurrencyType.CURRENCY_2, source, subsource);

    public override string GetIcon() => "art/icons/cash";

    public override string GetCantAffordText() => "Earn more cash!";

    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_2;

    public override string GetCurrencyName(CollectionItem item) => "Zintos";

    /// <summary>
    /// Shows no price, so a caller that needs it reads Amount.
    /// </summary>
    public override string GetWhereToFindText(CollectionItem item) => "from Zintos";
}
