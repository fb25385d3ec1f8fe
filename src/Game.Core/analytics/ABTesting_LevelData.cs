/*
 * Turns the remote level test into one record and answers balance questions from it. A refresh
 * only raises a flag; the next UpdateTest reads the JSON, and GetLevelConfigData converts
 * whichever of the three forms it finds into LevelOverrideInfoEx_2. The static lookups go through
 * the current runtime's instance and hand back the caller's own value when there is no instance,
 * no data or no matching entry.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The level-balance test: per-level overrides of total moves and coin colour and a balance version, read from
/// "LevelAdjustment-AB-Test" on the frame after a configuration refresh.</summary>
public partial class ABTesting_LevelData : ABTesting_Base, RemoteConfigInterface
{
    public const string REMOTE_CONFIG_KEY = "LevelAdjustment-AB-Test";

    public bool RefreshConfigData;

    public LevelOverrideInfoEx_2? LevelOverrideData;

    public static ABTesting_LevelData? CurrentABTesting_LevelDataInstance => Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<ABTesting_LevelData>();

    public static void MarkForRefresh()
    {
        if (CurrentABTesting_LevelDataInstance is { } live)
            live.RefreshConfigData = true;
    }

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) => RefreshConfigData = true;

    /// <summary>
    /// Gives 0 without an instance or data, and also for the two older forms, which Read stores
    /// with version 0.
    /// </summary>
    public static int GetBalanceVersion() => CurrentABTesting_LevelDataInstance?.LevelOverrideData?.balance_version ?? 0;

    public static void Send_LevelExecutionAnalytic(ABTestCommonInfo TestData)
    {
    }

    public override void UpdateTest()
    {
        // The fallback "{}" is read as the oldest form: one entry without levels, which matches
        // nothing.
        if (RefreshConfigData)
            GetLevelConfigData(ReadRemoteJson(REMOTE_CONFIG_KEY, "{}"));
    }

    /// <summary>Reads the test from its JSON text; see the three forms in the records. A failure keeps what was read so far.</summary>
    public void GetLevelConfigData(string? text)
    {
        // The old record goes first, so an empty text leaves no overrides. The flag drops before
        // parsing, so a text that fails is not read again until the next refresh.
        LevelOverrideData = null;
        RefreshConfigData = false;
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            Read(text);
            // Without a move list the rest is skipped, but the record stays, so its coin colours
            // and balance version still apply.
            var moves = LevelOverrideData!._data ?? throw new JsonException("the test has no \"_data\" list");
            // AdjustMoveCount takes the first match, so reversing lets the entry written last in
            // the JSON win.
            moves.Reverse();
            SendAB_Analytic(LevelOverrideData);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or NullReferenceException)
        {
            Log.Warning($"[ABTesting_LevelData] {REMOTE_CONFIG_KEY} was read only in part: {exception.Message}");
        }
    }

    public static int AdjustMoveCount(int LevelIndex, string? variant, int DefaultMoveCount)
    {
        if (CurrentABTesting_LevelDataInstance?.LevelOverrideData?._data is not { Count: > 0 } entries)
            return DefaultMoveCount;
        // The lists count levels from 1 while LevelIndex counts from 0, so index 4 is looked up as
        // 5. A -1 in the list matches every level.
        var chosen = entries.FirstOrDefault(e => VariantMatches(e.variant, variant) && e.level is { } levels
            && (levels.Contains(-1) || levels.Contains(LevelIndex + 1)));
        if (chosen is null)
            return DefaultMoveCount;
        // With 25 moves, 90 percent and an adjustment of 2, 22.5 rounds up to 23 and gives 25. The
        // adjustment is added after the scaling, and the result never falls below 1.
        var ratio = (float)chosen.move_percent / 100f;
        var scaled = ratio * DefaultMoveCount;
        return Math.Max(1, chosen.move_adjust + (int)MathF.Ceiling(scaled));
    }

    public static string AdjustCoinColor(int levelIndex, string? variant, string coinColorType)
    {
        if (CurrentABTesting_LevelDataInstance?.LevelOverrideData is not { } record)
            return coinColorType;
        // This list keeps its JSON order, so the earliest matching entry wins, unlike the moves. A
        // range left at its default of -1 to -1 matches no index from 0 up.
        foreach (var entry in record.coin_color_overrides ?? [])
        {
            if (!VariantMatches(entry.variant, variant))
                continue;
            if ((entry.from <= levelIndex && levelIndex <= entry.to) || (entry.level is { } levels && (levels.Contains(-1) || levels.Contains(levelIndex))))
                return entry.coin_color_type;
        }
        return coinColorType;
    }

    protected override void Awake() => RegisterInstance<ABTesting_LevelData>();

    protected override void OnDestroy() => UnregisterInstance<ABTesting_LevelData>();

    private void Read(string text)
    {
        // The form is chosen by searching the raw text before parsing, so the version must appear
        // there exactly as "1.1.0", quotes included.
        if (text.Contains("\"ex_version\"", StringComparison.Ordinal))
        {
            if (text.Contains("\"1.1.0\"", StringComparison.Ordinal))
            {
                LevelOverrideData = JsonConvert.DeserializeObject<LevelOverrideInfoEx_2>(text) ?? new LevelOverrideInfoEx_2();
            }
            else
            {
                var versioned = JsonConvert.DeserializeObject<LevelOverrideInfoEx>(text) ?? new LevelOverrideInfoEx();
                // Copied into the full form so that the lookups deal with one type; balance
                // version 0 replaces that class's default of 1.
                LevelOverrideData = new LevelOverrideInfoEx_2
                {
                    test_name = versioned.test_name, test_group = versioned.test_group, ex_version = versioned.ex_version, _data = versioned._data,
                    balance_version = 0, coin_color_overrides = [],
                };
            }
            Normalise(LevelOverrideData._data);
            return;
        }
        var oldest = JsonConvert.DeserializeObject<LevelOverrideInfo>(text) ?? new LevelOverrideInfo();
        LevelOverrideData = new LevelOverrideInfoEx_2
        {
            test_name = oldest.test_name, test_group = oldest.test_group, ex_version = "1.0.0", balance_version = 0, coin_color_overrides = [],
            _data = [new LevelOverrideDesc { level = oldest.level, move_percent = oldest.move_percent, move_adjust = oldest.move_adjust }],
        };
    }

    /// <summary>An entry without a level list but with a range lists the range's levels from 0 up.</summary>
    private static void Normalise(List<LevelOverrideDesc>? entries)
    {
        foreach (var entry in entries ?? [])
        {
            entry.level ??= [];
            // An explicit list takes precedence over the range. From -1 to 2 becomes 0, 1, 2; with
            // neither list nor range the entry stays empty and matches no level.
            if (entry.level.Count == 0 && entry.to >= 0)
            {
                for (var i = entry.from; i <= entry.to; i++)
                {
                    if (i >= 0)
                        entry.level.Add(i);
                }
            }
        }
    }

    /// <summary>
    /// An entry with a variant applies to levels that have one, and an entry without to levels that
    /// have none; null and empty count alike.
    /// </summary>
    private static bool VariantMatches(string? entryVariant, string? levelVariant) =>
        string.IsNullOrEmpty(entryVariant) == string.IsNullOrEmpty(levelVariant);
}
