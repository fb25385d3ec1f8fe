/*
 * Prices a copy in CURRENCY_4, leaving the balance check, the division and the spending to the
 * helpers in CurrencyRewardSource.
 */
namespace Collection;

/// <summary>A copy bought for <see cref="CurrencyRewardSource.Amount"/> keys.</summary>
public sealed class KeyRewardSource : CurrencyRewardSource
{
    public const string SOURCE_TYPE = "KeyRewardSource";

    public override string GetSourceType() => SOURCE_TYPE;

    /// <summary>
    /// Amount is passed on here because CloneBase does not know the price.
    /// </summary>
    public override RewardSource Clone() => CloneBase(new KeyRewardSource { Amount = Amount });

    public override bool CanAfford() => CanAffordIn(CurrencyType.CURRENCY_4);

    /// <summary>
    /// Rounds down: 7 held at Amount 3 gives 2; an Amount of zero or less gives 0.
    /// </summary>
    public override int GetAffordableCount() => AffordableCountIn(CurrencyType.CURRENCY_4);

    /// <summary>
    /// False as well when there is no ProgressionHandler to spend from.
    /// </summary>
    public override bool Spend(string source, string subsource) => SpendIn(CurrencyType.CURRENCY_4, source, subsource);

    public override string GetIcon() => "art/icons/key";

    public override string GetCantAffordText() => "";

    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_4;

    public override string GetCurrencyName(CollectionItem item) => "Keys";

    public override string GetWhereToFindText(CollectionItem item) => "";
}
