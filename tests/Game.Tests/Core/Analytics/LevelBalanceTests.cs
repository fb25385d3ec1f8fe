/*
 * Checks how ABTesting_LevelData turns a remote test's JSON into move counts, coin colours and a
 * balance version. Most tests load JSON through GetLevelConfigData on the component and then ask
 * static methods, so the load has to come first. The JSON has two shapes: a single record, and a
 * full form with ex_version and a _data list of entries. The last tests cover the local balance
 * version and the offers read by Match3RemoteConfig.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Analytics.Support;

namespace Game.Tests.Core.Analytics;

public sealed class LevelBalanceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ABTesting_LevelData _test;

    public LevelBalanceTests() => _test = new GameObject(_host.Runtime, "LevelBalance").AddComponent<ABTesting_LevelData>();

    /// <summary>
    /// Level numbers in the JSON are the index plus one, so range 3 to 5 covers indexes 2 to 4, and
    /// -1 matches whichever level is asked for. Results round up: 0.3 in single precision is
    /// slightly above 0.3, so 30 percent of 50 gives 16, not 15. Percentages do not compound: index
    /// 6 matches both entries of its case, and only the later one counts, 80 percent of 20 being
    /// 16. An entry with a variant applies to a level with a different variant, but not to a plain
    /// level.
    /// </summary>
    public static TheoryData<string, string, int, string?, int, int> MoveCases() => new()
    {
        { "90 percent of 20", """{"level":[-1],"move_percent":90}""", 4, null, 20, 18 },
        { "105 percent of 20", """{"level":[-1],"move_percent":105}""", 4, null, 20, 21 },
        { "two fewer moves", """{"level":[-1],"move_adjust":-2}""", 4, null, 20, 18 },
        { "never below one", """{"level":[-1],"move_percent":0}""", 4, null, 20, 1 },
        { "30 percent of 50 in single precision", """{"level":[-1],"move_percent":30}""", 4, null, 50, 16 },
        { "60 percent of 25 in single precision", """{"level":[-1],"move_percent":60}""", 4, null, 25, 16 },
        { "120 percent of 50 in single precision", """{"level":[-1],"move_percent":120}""", 4, null, 50, 61 },
        { "default record changes nothing", "{}", 4, null, 20, 20 },
        { "the list holds the index plus one", """{"level":[5],"move_percent":50}""", 4, null, 20, 10 },
        { "the index itself does not match", """{"level":[4],"move_percent":50}""", 4, null, 20, 20 },
        { "range 3 to 5 reaches index 2", """{"ex_version":"1.0.1","_data":[{"from":3,"to":5,"move_percent":50}]}""", 2, null, 20, 10 },
        { "range 3 to 5 misses index 5", """{"ex_version":"1.0.1","_data":[{"from":3,"to":5,"move_percent":50}]}""", 5, null, 20, 20 },
        { "the later entry wins", """{"ex_version":"1.0.1","_data":[{"level":[7],"move_percent":120},{"level":[-1],"move_percent":80}]}""", 6, null, 20, 16 },
        { "variant entry on a variant level", """{"ex_version":"1.0.1","_data":[{"level":[-1],"move_percent":50,"variant":"Bonus"}]}""", 1, "Other", 20, 10 },
        { "variant entry on a plain level", """{"ex_version":"1.0.1","_data":[{"level":[-1],"move_percent":50,"variant":"Bonus"}]}""", 1, null, 20, 20 },
        { "plain entry on a variant level", """{"ex_version":"1.0.1","_data":[{"level":[-1],"move_percent":50}]}""", 1, "Bonus", 20, 20 },
        { "malformed text keeps the defaults", """{"level":[-1],"move_percent":""", 4, null, 20, 20 },
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void The_move_count_follows_the_test(string description, string json, int levelIndex, string? variant, int defaultMoves, int expected)
    {
        _test.GetLevelConfigData(json);

        // The description is the failure message, so a failing row can be told from the others.
        Assert.True(expected == ABTesting_LevelData.AdjustMoveCount(levelIndex, variant, defaultMoves), description);
    }

    /// <summary>
    /// Coin ranges compare the index itself, unlike the move ranges: 0 to 9 includes index 9, and
    /// index 10 falls to the next entry. Index 0 matches both RED and BLUE, and the first wins.
    /// With a variant, the two plain entries are passed over and GREEN is chosen.
    /// </summary>
    [Theory]
    [InlineData(0, null, "RED")]
    [InlineData(9, null, "RED")]
    [InlineData(10, null, "BLUE")]
    [InlineData(42, null, "BLUE")]
    [InlineData(3, "Bonus", "GREEN")]
    public void Coin_colours_follow_the_first_matching_entry(int levelIndex, string? variant, string expected)
    {
        _test.GetLevelConfigData("""
            {"ex_version":"1.1.0","_data":[],"coin_color_overrides":[
              {"from":0,"to":9,"coin_color_type":"RED"},
              {"level":[-1],"coin_color_type":"BLUE"},
              {"level":[-1],"variant":"Bonus","coin_color_type":"GREEN"}]}
            """);

        Assert.Equal(expected, ABTesting_LevelData.AdjustCoinColor(levelIndex, variant, "NONE"));
    }

    /// <summary>
    /// At 1.1.0 a missing balance_version counts as 1 and a given one is used as it is. The 1.0.2
    /// form and the single record both give 0.
    /// </summary>
    [Theory]
    [InlineData("""{"ex_version":"1.1.0","_data":[]}""", 1)]
    [InlineData("""{"ex_version":"1.1.0","_data":[],"balance_version":4}""", 4)]
    [InlineData("""{"ex_version":"1.0.2","_data":[]}""", 0)]
    [InlineData("""{"level":[3]}""", 0)]
    public void The_balance_version_comes_from_the_full_form_only(string json, int expected)
    {
        _test.GetLevelConfigData(json);

        Assert.Equal(expected, ABTesting_LevelData.GetBalanceVersion());
    }

    [Fact]
    public void The_test_is_reported_once_read_and_the_default_record_reports_nothing()
    {
        var hub = new GameObject(_host.Runtime, "Analytics").AddComponent<Common.AnalyticsManager>();
        var recorder = hub.GameObject.AddComponent<RecordingPlatform>();
        // The recorder must be registered before the JSON is read: no frame is stepped before the
        // check, so the report has to be made inside GetLevelConfigData.
        hub.RegisterPlatform(recorder);

        _test.GetLevelConfigData("{}");
        _test.GetLevelConfigData("""{"test_name":"moves","test_group":"B","ex_version":"1.1.0","_data":[]}""");

        Assert.Equal(["SendAbTestInfo(moves, B)"], recorder.Calls);
    }

    [Fact]
    public void The_local_balance_version_wins_when_it_is_higher()
    {
        var file = Path.Combine(_host.DataFolder, "balance.txt");
        // The spaces and line break check that the number is still read as 3; a missing file gives
        // 0 instead of an exception.
        File.WriteAllText(file, " 3 \n");
        _test.GetLevelConfigData("""{"ex_version":"1.1.0","_data":[],"balance_version":2}""");

        Assert.Equal(3, BalanceVersionAnalyticsManager.ReadLocalVersion(file));
        Assert.Equal(0, BalanceVersionAnalyticsManager.ReadLocalVersion(Path.Combine(_host.DataFolder, "missing.txt")));
        // The local 3 is set against the test's 2 loaded above, so the higher number must be
        // returned.
        new GameObject(_host.Runtime, "Balance").AddComponent<BalanceVersionAnalyticsManager>().localBalanceVersion = 3;
        Assert.Equal(3, BalanceVersionAnalyticsManager.GetBalanceVersion());
    }

    /// <summary>
    /// The first case leaves out test_group and expects the default "A".
    /// </summary>
    [Theory]
    [InlineData("""{"num_free_coin_offers": 2}""", 2, "A")]
    [InlineData("""{"test_name":"offers","test_group":"C","num_free_coin_offers": 1}""", 1, "C")]
    public void The_match3_configuration_reads_its_offers(string json, int offers, string group)
    {
        var config = new GameObject(_host.Runtime, "Match3Config").AddComponent<global::Match3.Match3RemoteConfig>();

        config.RefreshConfig(json);

        Assert.Equal((offers, group), (config.Config!.num_free_coin_offers, config.Config.test_group));
        // Text that cannot be parsed clears the configuration read before, so users of Config must
        // be ready for null.
        config.RefreshConfig("not json");
        Assert.Null(config.Config);
    }

    public void Dispose() => _host.Dispose();
}
