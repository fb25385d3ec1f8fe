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

    protected static void SendEarn(VirtualCurrencyEvent earned) => AnalyticsManager.Existing?.SendEarnVirtualCurrency(earned);

    protected static void SendSpend(VirtualCurrencyEvent spent) => AnalyticsManager.Existing?.SendSpendVirtualCurrency(spent);

    /// <summary>The hub's analytics name for a type text; the text itself without a hub.</summary>
    protected static string AnalyticName(string type) => AnalyticsManager.Existing?.GetAnalyticNameFromType(type) ?? type;

    /// <summary>Saves the "STATS" cloud record when the game server is there; a failure is logged and the local change stays.</summary>
    public async Task SaveStatsToCloud()
    {
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        try
        {
            await cloud.SaveDataBySubscriberKeysAsync([ProgressionDataCloudIOManager.SUBSCRIBER_KEY], reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true);
        }
        catch (Exception exception)
        {
            Engine.Logging.Log.Error($"[Progression] The {ProgressionDataCloudIOManager.SUBSCRIBER_KEY} cloud save failed: {exception.Message}", exception);
        }
    }
}
