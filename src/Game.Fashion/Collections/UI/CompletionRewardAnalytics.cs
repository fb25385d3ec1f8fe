namespace Collection;

/// <summary>The earn event of a collection's completion reward, sent just before the reward is granted.</summary>
public static class CompletionRewardAnalytics
{
    public const string Subsource = "None";

    /// <summary>"tokens" for the event currency, "cash" for the premium currency, otherwise the reward kind's name.</summary>
    public static string CurrencyName(EventRewardType type) => type switch
    {
        EventRewardType.Currency_3 => "tokens",
        EventRewardType.GreenCash => "cash",
        _ => type.ToString(),
    };

    public static void Send(Reward reward, string source, string details) =>
        AnalyticsManager.Existing?.SendEarnCollectionCompletionReward(CurrencyName(reward.GetEventRewardParameter().EventReward), source, Subsource, details);
}
