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

    /// <summary>Each reason the game refuses a text of the test: one that does not read, or each gift that is not a piece a streak
    /// gives (that step would give nothing while its bar draws a rocket).</summary>
    public static IReadOnlyList<string> Problems(string text)
    {
        Match3WinStreakConfig? config;
        try
        {
            config = Newtonsoft.Json.JsonConvert.DeserializeObject<Match3WinStreakConfig>(text);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            return ["it does not read: " + exception.Message];
        }
        return [.. (config?.rewards ?? []).SelectMany(static (step, i) => step?.Problems(i) ?? [])];
    }

    /// <summary>Each field a text of the test names that the test does not have: the game skips it.</summary>
    public static IEnumerable<string> SkippedFields(string text) =>
        Engine.Data.JsonFieldCheck.UnknownFields(text, typeof(Match3WinStreakConfig)).Select(static f => f + " is not a field of the win-streak test, so it is skipped");

    /// <summary>Reads the record; empty or unreadable text leaves no test, and unreadable text waits for a new value. A table the game
    /// refuses leaves no test either (the built-in table plays), with one line naming each fault.</summary>
    public void RefreshConfig(string? text)
    {
        Config = null;
        _refreshConfigData = false;
        if (string.IsNullOrEmpty(text) || !TryParseRemote<Match3WinStreakConfig>(KEY, text, out var config) || config is null)
            return;
        if (Problems(text) is { Count: > 0 } problems)
        {
            Engine.Logging.Log.Warning($"[{nameof(Match3WinStreakABTest)}] {KEY} is refused, the built-in gifts play: {string.Join("; ", problems)}");
            return;
        }
        Config = config;
        SendAB_Analytic(Config);
    }

    protected override void Awake() => RegisterInstance<Match3WinStreakABTest>();

    protected override void OnDestroy() => UnregisterInstance<Match3WinStreakABTest>();
}
