/*
 * Reports one affordable purchase while Spend returns false, which lets a test reach the path
 * where payment fails after the price check has passed.
 */
using Collection;
using Common;

namespace Game.Tests.Fashion.Collections;

/// <summary>A coin price that says it can be paid but whose spend the store refuses.</summary>
public sealed class RefusingCoinSource : CurrencyRewardSource
{
    public override string GetSourceType() => nameof(RefusingCoinSource);
    public override RewardSource Clone() => new RefusingCoinSource { Amount = Amount };
    public override bool CanAfford() => true;
    public override int GetAffordableCount() => 1;
    /// <summary>
    /// Refuses whatever CanAfford said, so a caller must go by this result before granting
    /// anything.
    /// </summary>
    public override bool Spend(string source, string subsource) => false;
    public override string GetIcon() => "art/icons/coin";
    public override string GetCantAffordText() => "";
    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_1;
    public override string GetCurrencyName(CollectionItem item) => "Coins";
}
