/*
 * Checks which source a config value comes from (service answer, content file or table) and how
 * particular records are parsed. The constructor gives each test a host with one table row, two
 * asset files and a remote answer that includes a broken record. Tests load through the config
 * classes, and some replace the service's answer first. Error counts are taken from the host's
 * whole log, so an extra error during set-up would change them.
 */
using Common;
using Engine.Logging;
using Game.Tests.Core.Support;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Config;

public sealed class ConfigDataTests : IDisposable
{
    private readonly FakeRemoteConfigService _service = new();
    private readonly ConfigHost _config;

    public ConfigDataTests()
    {
        // Doubled quotes are CSV escapes, so the cell holds {"Names": ["table"]}.
        _config = new ConfigHost("KEY,TYPE,,VALUE\nTableOnly,JSON,,\"{\"\"Names\"\": [\"\"table\"\"]}\"\n", _service);
        WriteAsset("BuiltinConfigData/A.json", """{"Names": ["assetA"]}""");
        WriteAsset("BuiltinConfigData/B.json", """{"Names": ["assetB"]}""");
        _config.Handler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        // R1 is a nested object, while R2 is a string that itself contains JSON, so both forms get
        // read. Bad keeps the outer document valid and fails only when its own text is parsed.
        _service.Answer(ConfigOrigin.Remote, """
            {"R1": {"Names": ["remote1"]}, "R2": "{\"Names\": [\"remote2\"]}", "Bad": "{not json",
             "Index": {"Behavior": "First", "RemoteConfigKeys": ["Missing", "R2"], "AddressableKeys": ["BuiltinConfigData/A.json"]}}
            """);
    }

    public void Dispose() => _config.Dispose();

    private void WriteAsset(string address, string text)
    {
        var path = Path.Combine(_config.Host.Runtime.ContentRoot, address);
        // Writing a file does not create its folder, and the addresses contain one.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public sealed class Names : IMultiSourceConfig<Names>
    {
        public List<string> List = [];

        /// <summary>
        /// The attribute makes Json.NET use this property although it is private, mapping the JSON
        /// name "Names" onto List.
        /// </summary>
        [Newtonsoft.Json.JsonProperty("Names")]
        private List<string> Read { set => List = value; get => List; }

        /// <summary>
        /// Appends, so the joined list shows the order in which the sources were merged.
        /// </summary>
        public void Merge(Names other) => List.AddRange(other.List);
    }

    private static MultiSourceConfigIndex Index(MultiSourceConfigIndex.LoadBehavior behavior, string[] remote, string[] assets) =>
        new() { Behavior = behavior, RemoteConfigKeys = [.. remote], AddressableKeys = [.. assets] };

    /// <summary>
    /// First tries remote keys before assets and stops at the first that loads, so R2 beats A.json.
    /// Merge puts assets ahead of remote records, each group in index order: B, A, R2, R1. A Merge
    /// succeeds with an empty list even when nothing loads, and the last number is the count of
    /// errors logged on the way.
    /// </summary>
    public static TheoryData<MultiSourceConfigIndex.LoadBehavior, string[], string[], string, int> Sources => new()
    {
        { MultiSourceConfigIndex.LoadBehavior.First, ["Missing", "R2"], ["BuiltinConfigData/A.json"], "remote2", 1 },
        { MultiSourceConfigIndex.LoadBehavior.First, ["Missing"], ["BuiltinConfigData/B.json", "BuiltinConfigData/A.json"], "assetB", 1 },
        { MultiSourceConfigIndex.LoadBehavior.Merge, ["R2", "R1"], ["BuiltinConfigData/B.json", "BuiltinConfigData/A.json"], "assetB assetA remote2 remote1", 0 },
        { MultiSourceConfigIndex.LoadBehavior.Merge, [], [], "", 0 },
        { MultiSourceConfigIndex.LoadBehavior.Merge, ["Bad"], ["../outside.json"], "", 2 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public async Task Multi_source_loads_follow_the_index_order(MultiSourceConfigIndex.LoadBehavior behavior, string[] remote, string[] assets, string expected, int errors)
    {
        var data = new MultiSourceConfigData<Names>(null, Index(behavior, remote, assets));
        Assert.Equal(ConfigData<Names>.Result.Success, await data.Load());
        Assert.Equal(expected, string.Join(" ", data.Value!.List));
        // Parse messages are left out, so the two errors of the last case, one unreadable record
        // and one address outside the content root, are counted apart from them.
        Assert.Equal(errors, _config.Host.LogSink.Entries.Count(e => e.Level == LogLevel.Error && !e.Message.StartsWith("Error parsing json")));
    }

    [Fact]
    public async Task A_first_index_with_nothing_loadable_fails_with_one_error_per_key()
    {
        var data = new MultiSourceConfigData<Names>(null, Index(MultiSourceConfigIndex.LoadBehavior.First, ["Missing", "Other"], ["BuiltinConfigData/None.json"]));
        Assert.Equal(ConfigData<Names>.Result.Failure, await data.Load());
        Assert.Null(data.Value);
        // Two remote keys and one asset.
        Assert.Equal(3, _config.Host.LogSink.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("Index", "remote2")]
    [InlineData("NoIndex", "assetA")]
    public async Task A_remote_index_replaces_the_default_one_when_it_loads(string indexKey, string expected)
    {
        // The remote "Index" record is a First index whose "Missing" key is passed over for R2,
        // giving remote2. "NoIndex" is not in the answer, so the default index given here stays in
        // force and gives assetA.
        var data = new MultiSourceConfigData<Names>(indexKey, Index(MultiSourceConfigIndex.LoadBehavior.Merge, [], ["BuiltinConfigData/A.json"]));
        await data.Load();
        Assert.Equal(expected, string.Join(" ", data.Value!.List));
        Assert.Equal(indexKey == "NoIndex" ? 1 : 0, _config.Host.LogSink.Count(LogLevel.Error, "String is null or empty: NoIndex"));
    }

    [Fact]
    public void Remote_strings_read_the_table_only_while_it_is_in_use()
    {
        // The table has this key, yet a remote answer is in force, so the lookup gives the null
        // default. After the answer of Default origin, the same call finds the table's row.
        Assert.Null(RemoteConfigStrings.GetString("TableOnly", null));
        _service.Answer(ConfigOrigin.Default);
        Assert.Equal("""{"Names": ["table"]}""", RemoteConfigStrings.GetString("TableOnly", null));
    }

    public sealed class Promo
    {
        public RemoteLocalizedString? DisplayName;
        public int Order;
    }

    [Theory]
    [InlineData("""{"DisplayName": "Spring sale", "Order": 2}""", "Spring sale")]
    [InlineData("""{"DisplayName": {"table": "t", "key": "k"}, "Order": 2}""", null)]
    public void A_remote_localised_string_is_a_plain_string_and_anything_else_reads_as_none(string json, string? text)
    {
        var promo = ProgressionHandler.FromJson<Promo>(json)!;
        // Order is checked as well, because the fields after an object-shaped name must still be
        // read once that name has become null.
        Assert.Equal((text, 2), (promo.DisplayName?.GetLocalizedString(), promo.Order));
        // The match includes the space after the colon, so it also depends on the formatting
        // ToJson uses.
        if (text is not null)
            Assert.Contains("\"DisplayName\": \"Spring sale\"", ProgressionHandler.ToJson(promo));
    }

    private enum Three { A, B, C }

    [Fact]
    public void Enum_options_keep_one_option_per_member_in_member_order()
    {
        // Four values for three members: the fourth is dropped, and C, the third member, gets 3.
        var options = ProgressionHandler.FromJson<EnumOptions<Three, int>>("""{"_options": [{"Value": 1}, {"Value": 2}, {"Value": 3}, {"Value": 4}]}""")!;
        Assert.Equal([1, 2, 3], options.Options.Select(o => o.Value));
        Assert.Equal(3, options.GetOption(Three.C));
    }

    /// <summary>
    /// A missing or malformed record gives the default level 292. An A/B test is reported only by
    /// the record with a non-empty test name; the empty name gives its level of 50 but no report.
    /// </summary>
    [Theory]
    [InlineData(null, 292, 0)]
    [InlineData("""{"test_name": "", "levelFeatureUnlocked": 50}""", 50, 0)]
    [InlineData("""{"test_name": "sdb", "test_group": "B", "levelFeatureUnlocked": 40}""", 40, 1)]
    [InlineData("""[1, 2""", 292, 0)]
    public void The_super_disco_ball_record_reads_from_the_service_with_defaults(string? record, int level, int abTests)
    {
        var hub = new Engine.Core.GameObject("Analytics").AddComponent<AnalyticsManager>();
        var analytics = hub.GameObject.AddComponent<RecordingAnalytics>();
        hub.RegisterPlatform(analytics);
        // The record travels as an escaped string, so the malformed "[1, 2" leaves the service's
        // answer itself valid and fails only when the record is parsed.
        _service.Answer(ConfigOrigin.Remote, record is null ? "{}" : System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["SuperDiscoBallConfig"] = record }));
        var holder = new Engine.Core.GameObject("SDB").AddComponent<SuperDiscoBallRemoteConfig>();
        SuperDiscoBallRemoteConfig.MarkForRefresh();
        _config.Host.Step();
        Assert.Equal(level, holder.Config!.levelFeatureUnlocked);
        Assert.Equal(abTests, analytics.AbTests.Count);
    }
}
