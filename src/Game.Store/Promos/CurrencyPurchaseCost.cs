/*
 * Compares the player's balance with a fixed amount and, when it suffices, spends that amount in a
 * single call to the progression store. Nothing is awaited, so the returned task is already
 * complete; it only tells whether the currency went, and no goods are granted here.
 */
using Engine.Logging;

namespace Common;

/// <summary>A price in one of the player's soft currencies, paid in full through the progression store.</summary>
public sealed class CurrencyPurchaseCost : PurchaseCost
{
    public int Amount;
    public CurrencyType Currency;

    /// <summary>
    /// Without a progression store this is false, the same as being too poor. A balance equal to
    /// the amount is enough: 50 held against a price of 50 passes.
    /// </summary>
    public override bool CanAfford() => ProgressionHandler.Existing is { } progression && progression.GetCurrencyCount(Currency) >= Amount;

    public override Task<Result> TryPurchase(string analyticsSource, string analyticsSubsource, string analyticsDetails)
    {
        // Passing this check also proves that the store exists, which the null-forgiving access
        // below relies on.
        if (!CanAfford())
            return Task.FromResult(Result.Failure);
        var spent = ProgressionHandler.Existing!.SpendCurrency(Currency, Amount, analyticsSource, analyticsSubsource, "", 0, analyticsDetails, "");
        if (!spent)
            Log.Warning($"[Promos] Spending {Amount} {Currency} for {analyticsSubsource} was refused; nothing was bought");
        return Task.FromResult(spent ? Result.Success : Result.Failure);
    }

    /// <summary>The currency's name in analytics events.</summary>
    public string AnalyticsName => Currency switch
    {
        CurrencyType.CURRENCY_1 => ProgressionHandler.COINS_CURRENCY_NAME,
        CurrencyType.CURRENCY_2 => "cash",
        CurrencyType.CURRENCY_3 => "tokens",
        CurrencyType.CURRENCY_4 => "keys",
        _ => "",
    };

    /// <summary>The icon of the currency, for the price button.</summary>
    public string GetCurrencyIcon() => IconFor(Currency);

    public static string IconFor(CurrencyType currency) => currency switch
    {
        CurrencyType.CURRENCY_2 => "art/icons/cash",
        CurrencyType.CURRENCY_3 => "art/icons/star",
        CurrencyType.CURRENCY_4 => "art/icons/key",
        _ => "art/icons/coin",
    };
}
