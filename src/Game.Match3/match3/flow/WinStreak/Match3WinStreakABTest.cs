namespace Match3;

/// <summary>The remote win-streak test "Match3WinStreak": a gift table in place of the built-in one, the alternate
/// presentation and the collection-event multiplier at the top step.</summary>
public sealed class Match3WinStreakABTest : ABTesting_Base
{
    public const string KEY = "Match3WinStreak";

    private bool _refreshConfigData;

    public sealed class Match3WinStreakConfig : ABTestCommonInfo
    {
        public bool use_alternate_system;
        public bool use_winstreak_multipliers;
        public List<Match3WinStreakRewards>? rewards;
    }

    public static Match3WinStreakABTest? Instance => Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<Match3WinStreakABTest>();

    public Match3WinStreakConfig? Config { get; private set; }

    public bool IsRefreshPending => _refreshConfigData;

    public static bool UseAlternateSystem => Instance?.Config is { use_alternate_system: true };

    public static bool UseWinstreakMultipliers => Instance?.Config is { } config && (config.use_alternate_system || config.use_winstreak_multipliers);

    public static bool AtMaxStreak =>
        Instance?.Config is { rewards: { } table } && ProgressionHandler.Existing is { } progression && progression.GetBonusWinStreak() >= table.Count;

    public static bool MultiplierActive => UseWinstreakMultipliers && AtMaxStreak;

    public static List<Match3WinStreakRewards> AdjustWinStreakRewards(List<Match3WinStreakRewards> defaultRewards) =>
        Instance?.Config?.rewards ?? defaultRewards;

    public static void MarkForRefresh() => Instance?.MarkRefresh();

    public static void NotifyGameContinued()
    {
        if (Instance?.Config is { } config)
            SendAB_AnalyticExecution(config);
    }

    public void MarkRefresh() => _refreshConfigData = true;

    public override void UpdateTest()
    {
        if (_refreshConfigData)
            RefreshConfig(ReadRemoteJson(KEY, null));
    }

    /// <summary>Reads the record; empty or unreadable text leaves no test, and unreadable text waits for a new value.</summary>
    public void RefreshConfig(string? text)
    {
        Config = null;
        _refreshConfigData = false;
        if (string.IsNullOrEmpty(text) || !TryParseRemote<Match3WinStreakConfig>(KEY, text, out var config) || config is null)
            return;
        Config = config;
        SendAB_Analytic(Config);
    }

    protected override void Awake() => RegisterInstance<Match3WinStreakABTest>();

    protected override void OnDestroy() => UnregisterInstance<Match3WinStreakABTest>();
}
