/*
 * Extends a quantity reward with the currency it pays, named by the concrete class.
 */
namespace Common;

public abstract class CurrencyReward : QuantityReward
{
    public abstract CurrencyType GetCurrencyType();
}
