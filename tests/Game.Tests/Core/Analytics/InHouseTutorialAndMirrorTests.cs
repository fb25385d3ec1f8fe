/*
 * Checks two paths of the in-house analytics handler: tutorial states turned into events, and sent
 * events copied to the crash reporter when a remote switch is on. Each test builds an
 * InHouseClient on the stub server's address, makes one call and reads the dispatcher's pending
 * events instead of network traffic. MirroringClient writes the config table, registers the
 * services and returns a client that is not yet initialised, so the test must call Initialize
 * before it sends.
 */
using Common;
using Common.TutorialKit;
using Game.Tests.Core.Analytics.Support;
using Game.Tests.Core.Support;
using Platform.CrashReporting;
using Platform.Network;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Analytics;

public sealed class InHouseTutorialAndMirrorTests : StubServiceTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own config
    /// table, even when test classes run in parallel.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cc-inhouse-mirror-content-" + Guid.NewGuid().ToString("N"));

    public override async Task DisposeAsync()
    {
        await base.DisposeAsync();
        // Only MirroringClient creates this folder, so the tutorial cases have nothing to delete.
        if (Directory.Exists(_content))
            Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// A null expectation means that the state must queue nothing. BEGIN alone gives
    /// direction=True; the three ways a tutorial can end all give the same line with
    /// direction=False.
    /// </summary>
    public static TheoryData<TutorialState, string?> TutorialStates => new()
    {
        { TutorialState.NONE, null },
        { TutorialState.LOADING, null },
        { TutorialState.BEGIN, "name=Level1 detailedName= step=3 direction=True" },
        { TutorialState.ADVANCING, null },
        { TutorialState.WAIT_FOR_INPUT, null },
        { TutorialState.COMPLETED, "name=Level1 detailedName= step=3 direction=False" },
        { TutorialState.FAILED, "name=Level1 detailedName= step=3 direction=False" },
        { TutorialState.EXITED, "name=Level1 detailedName= step=3 direction=False" },
    };

    [Theory]
    [MemberData(nameof(TutorialStates))]
    public void The_tutorial_listener_reports_a_begin_and_an_end_with_the_next_step_number(TutorialState state, string? expected)
    {
        using var game = new InHouseClient(DataFolder, Stub.Address, "k");

        // Stage 2 goes in and step=3 is expected, the stage plus one. The description passed here
        // must not turn up in detailedName, which is expected to be empty.
        game.Handler.TutorialEventFunc("Level1", "Trigger to advance from stage number 2", 2, state);

        var sent = game.Dispatcher.GetPendingEvents().Select(e => e.GetEventData()).ToList();
        if (expected is null)
        {
            // This also requires that starting the client queues no event of its own.
            Assert.Empty(sent);
            return;
        }
        var data = Assert.Single(sent);
        Assert.Equal("tutorial", data["event"]);
        Assert.Equal(expected, $"name={data["name"]} detailedName={data["detailedName"]} step={data["step"]} direction={data["direction"]}");
    }

    /// <summary>
    /// A named player is expected to give an Info report, an empty id the reporter's default
    /// severity.
    /// </summary>
    public static TheoryData<string, CrashSeverity> Players => new()
    {
        { "PLAYER1", CrashSeverity.Info },
        { "", FileCrashReporter.DefaultSeverity },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void With_the_remote_switch_on_every_sent_event_leaves_a_breadcrumb_with_its_data_and_a_report(string playerId, CrashSeverity severity)
    {
        using var game = MirroringClient(switchOn: true, out var reporter);
        // The id is passed in directly, not taken from game.PlayerId, so that the empty one can be
        // tried too.
        game.Handler.Initialize(playerId);

        game.Hub.SendMenuButtonClicked("mainGame", "shop", "");

        // The reporter may hold breadcrumbs from elsewhere, so the prefix picks out the handler's,
        // of which there must be exactly one.
        var crumb = Assert.Single(reporter.Breadcrumbs, b => b.Name.StartsWith("[QuenzaHandler]", StringComparison.Ordinal));
        Assert.Equal(("[QuenzaHandler] Logging analytic event sent. RawData: ", "Manual"), (crumb.Name, crumb.Type));
        Assert.Equal(("action", "menuButton", playerId), (crumb.Metadata!["event"], crumb.Metadata["name"], crumb.Metadata["userId"]));
        // Device values differ between machines, so only their presence is checked.
        Assert.False(string.IsNullOrEmpty(crumb.Metadata["deviceModel"]));
        Assert.False(string.IsNullOrEmpty(crumb.Metadata["osVersion"]));
        var queued = Assert.Single(game.Dispatcher.GetPendingEvents()).GetEventData();
        Assert.True(queued.ContainsKey("deviceModel"), "what the crash reporter saw is what the service receives");
        // Single throws unless the file has exactly one line, so one event must give one report.
        var report = File.ReadAllLines(reporter.ReportsPath).Single();
        Assert.Contains("\"Message\":\"[QuenzaHandler] Logging analytic event sent. Extra details: \"", report);
        Assert.Contains($"\"Severity\":\"{severity}\"", report);
    }

    [Fact]
    public void With_the_switch_off_or_before_the_crash_reporter_started_nothing_is_copied()
    {
        // The block disposes the first client before the second is built, because both use the
        // same data folder and config table path.
        using (var off = MirroringClient(switchOn: false, out var reporter))
        {
            off.Initialize();
            off.Hub.SendMenuButtonClicked("mainGame", "shop", "");

            Assert.DoesNotContain(reporter.Breadcrumbs, b => b.Name.StartsWith("[QuenzaHandler]", StringComparison.Ordinal));
            Assert.False(File.Exists(reporter.ReportsPath));
            Assert.False(Assert.Single(off.Dispatcher.GetPendingEvents()).GetEventData().ContainsKey("deviceModel"));
        }

        using var unstarted = MirroringClient(switchOn: true, out var idle, startReporter: false);
        unstarted.Initialize();
        unstarted.Hub.SendMenuButtonClicked("mainGame", "shop", "");

        // The switch was read as on, so the empty breadcrumb list below comes from the reporter
        // not being registered.
        Assert.True(unstarted.Handler.LogsToBugTracker);
        Assert.Empty(idle.Breadcrumbs);
    }

    private InHouseClient MirroringClient(bool switchOn, out FileCrashReporter reporter, bool startReporter = true)
    {
        var table = Path.Combine(_content, "BuiltinConfigData", "RemoteConfig", "Prod", "config.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        // With the switch on, the second row holds the key, BOOL, an empty column and true.
        File.WriteAllText(table, $"KEY,TYPE,,VALUE\n{QuenzaHandler.REMOTE_CONFIG_KEY},BOOL,,{(switchOn ? "true" : "false")}\n");
        var game = new InHouseClient(DataFolder, Stub.Address, "k", initialize: false, contentRoot: _content);
        game.Runtime.Singletons.Register<INetworkStatus>(new NetworkStatusStandIn { Reachability = NetworkReachability.NotReachable });
        game.Runtime.Singletons.Register<IRemoteConfigService>(new FakeRemoteConfigService());
        new GameObject(game.Runtime, "RemoteConfig").AddComponent<RemoteConfigHandler>();
        reporter = new FileCrashReporter(Path.Combine(DataFolder, "reporter"));
        if (startReporter)
            game.Runtime.Singletons.Register<ICrashReporter>(reporter);
        game.Hub.GameObject.AddComponent<QVDQuenzaDebugLogger>();
        // This call is static and not tied to the new client, so it is repeated for each one,
        // ahead of the test's own Initialize.
        QuenzaHandler.MarkForRefresh();
        return game;
    }
}
