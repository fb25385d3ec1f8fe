using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Platform.Analytics;

namespace Game.Tests.Core.Analytics;

public sealed class ThirdPartyProviderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AnalyticsManager _hub;
    private readonly string _folder;

    public ThirdPartyProviderTests()
    {
        _folder = Path.Combine(_host.DataFolder, "analytics");
        new GameObject(_host.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        _hub = new GameObject(_host.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        _hub.GameObject.AddComponent<FirebaseAnalyticsPlatform>(p => p.Service = new MobileAnalyticsService(_folder, _host.Clock));
        _hub.GameObject.AddComponent<UnityAnalyticsPlatform>(p => p.Service = new CloudAnalyticsService(_folder, _host.Clock));
        _hub.GameObject.AddComponent<SingularAnalyticsPlatform>(p => p.Service = new AttributionService(_folder, _host.Clock));
        _host.Step();
    }

    public static TheoryData<string, Action<AnalyticsManager>, string, string> Events() => new()
    {
        { "mobile level start drops the streak", h => h.SendLevelStart("Match3", 4, 2), "mobile-analytics", """{"event":"level_start","params":{"game_mode":"Match3","level_index":4}}""" },
        { "cloud level start keeps it", h => h.SendLevelStart("Match3", 4, 2), "cloud-analytics", """{"event":"level_start","params":{"game_mode":"Match3","level_index":4,"win_streak":2}}""" },
        { "mobile tutorial start is a completion", h => h.SendTutorialStageStart("Match3", 1, "intro", 0), "mobile-analytics", """{"event":"tutorial_step_complete","params":{"game_mode":"Match3","level_index":1,"tutorial_name":"intro","tutorial_stage":0}}""" },
        { "cloud tutorial start", h => h.SendTutorialStageStart("Match3", 1, "intro", 0), "cloud-analytics", """{"event":"tutorial_step_start","params":{"event":"started","gameMode":"Match3","tutorialName":"intro","levelIndex":1,"tutorialStageIndex":0}}""" },
        { "cloud video ad default source", h => h.SendVideoAd_Start("", "rewarded", "sub"), "cloud-analytics", """{"event":"video_ad_start","params":{"source":"mainGame","ad_type":"rewarded","subsource":"sub","details":""}}""" },
        { "cloud promo without details", h => h.SendPromoEventSeen("p1", "e1", "d"), "cloud-analytics", """{"event":"viewPromo","params":{"promo_id":"p1","event_id":"e1"}}""" },
        { "mobile currency zero", h => h.SendEarnVirtualCurrency("coins", "level", "win", 0, 10), "mobile-analytics", """{"event":"earn_virtual_currency","params":{"virtual_currency_name":"coins","value":0}}""" },
        { "mobile review has no parameters", h => h.SendReviewRequested(), "mobile-analytics", """{"event":"askForReview","params":{}}""" },
        { "attribution level 1", h => h.SendLevelComplete("Match3", 1), "attribution", """{"event":"level_1_complete","params":{}}""" },
        { "attribution level 25", h => h.SendLevelComplete("Match3", 25), "attribution", """{"event":"level_25_complete","params":{}}""" },
        { "attribution video ad keeps an empty source", h => h.SendVideoAd_Start("", "rewarded", ""), "attribution", """{"event":"Video Ad Start _rewarded_","params":{}}""" },
        { "attribution gain powerup default source", h => h.SendGainPowerup("", "hammer", 2, 5), "attribution", """{"event":"gain_powerup mainGame_hammer_2_5","params":{}}""" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_provider_writes_its_own_event_to_its_log(string description, Action<AnalyticsManager> send, string log, string expected)
    {
        send(_hub);

        var line = Assert.Single(File.ReadAllLines(Path.Combine(_folder, log + ".log")));
        Assert.Equal((byte)'{', File.ReadAllBytes(Path.Combine(_folder, log + ".log"))[0]);
        Assert.True(line.StartsWith("{\"time\":", StringComparison.Ordinal) && line.EndsWith(expected[1..], StringComparison.Ordinal), description + ": " + line);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(12)]
    public void Attribution_skips_levels_between_the_milestones(int level)
    {
        _hub.SendLevelComplete("Match3", level);

        Assert.Equal(level == 10 ? 1 : 0, Lines("attribution").Length);
    }

    [Theory]
    [InlineData(23, "first_store_visit_within_24h_install", "first_store_visit_within_24_hours_of_install")]
    [InlineData(24, "first_store_visit", "first_store_visit")]
    [InlineData(null, "first_store_visit", "first_store_visit")]
    public void The_first_store_visit_is_named_by_the_hours_since_install(int? hoursAgo, string mobile, string cloud)
    {
        if (hoursAgo is { } hours)
            ProgressionHandler.Existing!.SetString(FirstStoreVisitAge.FIRST_LAUNCH_DATE_KEY, StoredDate.Format(_host.Clock.UtcNow.AddHours(-hours)));

        _hub.SendFirstIapStoreVisit("shop");

        Assert.Contains($"\"event\":\"{mobile}\",\"params\":{{\"data\":\"shop\"}}", Lines("mobile-analytics")[0]);
        Assert.Contains($"\"event\":\"{cloud}\",\"params\":{{\"data\":\"shop\"}}", Lines("cloud-analytics")[0]);
        Assert.False(File.Exists(Path.Combine(_folder, "attribution.log")));
    }

    [Fact]
    public void A_failing_cloud_service_is_logged_and_the_hub_never_sees_it()
    {
        var cloud = _hub.GameObject.GetComponent<UnityAnalyticsPlatform>()!;
        cloud.Service!.SimulateFailure = true;

        _hub.SendLevelStart("Match3", 2, 0);

        Assert.Equal(1, _host.LogSink.Count(Engine.Logging.LogLevel.Warning, "'level_start' was not recorded"));
        Assert.Equal(0, _host.LogSink.Count(Engine.Logging.LogLevel.Error, "[AnalyticsManager]"));
        Assert.Single(Lines("mobile-analytics"));
    }

    [Fact]
    public void The_event_log_rotates_and_keeps_a_bounded_number_of_old_files()
    {
        var log = new AnalyticsEventLog(_folder, "rotating", maxBytes: 200, keptFiles: 2);

        for (var i = 0; i < 20; i++)
            log.Append(_host.Clock.UtcNow, "event_" + i, [new("n", i)]);

        Assert.True(new FileInfo(log.CurrentPath).Length <= 200);
        Assert.True(File.Exists(log.RotatedPath(1)) && File.Exists(log.RotatedPath(2)));
        Assert.False(File.Exists(log.RotatedPath(3)));
        Assert.Contains("event_19", File.ReadAllText(log.CurrentPath));
    }

    private string[] Lines(string log) => File.Exists(Path.Combine(_folder, log + ".log")) ? File.ReadAllLines(Path.Combine(_folder, log + ".log")) : [];

    public void Dispose() => _host.Dispose();
}
