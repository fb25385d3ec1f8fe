namespace Common;

public abstract partial class ProgressionHandler
{
    public int MinutesForLivesRegen { get; set; } = 30;
    public int MaxLives { get; set; } = 5;
    public int StartingCoins { get; set; } = 1000;
    public int StartingStars { get; set; }
    public int RefillLivesCost { get; set; } = 900;
    public List<LevelRewardCurrency> LevelRewardCurrencies { get; } = [];

    protected DateTime UtcNow => Runtime.Clock.UtcNow;

    /// <summary>The statistics of the level being played; null when there are none.</summary>
    protected static StatsCache? LevelStats => InGameStats.Instance?.StatsCache;

    private static ICurrencyAnalytics? CurrencyAnalytics => Runtime.CurrentOrNull?.Singletons.Get<ICurrencyAnalytics>();

    protected static void SendEarn(VirtualCurrencyEvent earned) => CurrencyAnalytics?.SendEarnVirtualCurrency(earned);

    protected static void SendSpend(VirtualCurrencyEvent spent) => CurrencyAnalytics?.SendSpendVirtualCurrency(spent);

    /// <summary>The hub's analytics name for a type text; the text itself without a hub.</summary>
    protected static string AnalyticName(string type) => CurrencyAnalytics?.GetAnalyticNameFromType(type) ?? type;

    /// <summary>Saves the "STATS" cloud record when the game-server client is there to save it.</summary>
    public Task SaveStatsToCloud() => Runtime.Singletons.Get<IStatsCloudSave>()?.SaveStatsToCloud() ?? Task.CompletedTask;
}
