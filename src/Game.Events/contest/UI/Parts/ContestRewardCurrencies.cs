namespace Events2;

/// <summary>The currency a contest dialog's bar highlights while a reward is presented: coins for coins, cash for cash,
/// none for anything else.</summary>
public static class ContestRewardCurrencies
{
    public static List<CurrencyType> HighlightOf(Reward? reward) => reward switch
    {
        CoinsReward => [CurrencyType.CURRENCY_1],
        ZTReward => [CurrencyType.CURRENCY_2],
        _ => [],
    };

    /// <summary>The currencies of the rewards that are currencies, each once, in order.</summary>
    public static List<CurrencyType> Of(IEnumerable<Reward> rewards) =>
        [.. rewards.OfType<CurrencyReward>().Select(static r => r.GetCurrencyType()).Distinct()];
}
