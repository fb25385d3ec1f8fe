using Common;
using Engine.Hosting;
using Engine.Timing;
using Events2;
using Game.Tests.Core.Support;
using Platform.Network;
using Platform.RemoteConfig;

namespace Game.Tests.Events.Seasonal.Support;

/// <summary>A headless game on a settable clock (frames do not move it; <see cref="Advance"/> does) with a progression store, remote configuration answered by the test, and the
/// seasonal events framework running the given <see cref="WinsEvent"/> types. <see cref="Restart"/> starts it again on the same data folder.</summary>
public sealed class SeasonalFixture : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-seasonal-" + Guid.NewGuid().ToString("N"));
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cc-seasonal-content-" + Guid.NewGuid().ToString("N"));
    private readonly Action<EventsManager> _addEvents;
    private string _remote = "{}";

    public SeasonalFixture(DateTime now, params string[] eventTypes)
        : this(now, events =>
        {
            foreach (var type in eventTypes.Length == 0 ? ["Wins"] : eventTypes)
                events.AddEvent<WinsEvent>(type);
        })
    {
    }

    /// <summary>A fixture running the event types <paramref name="addEvents"/> adds to the events manager.</summary>
    public SeasonalFixture(DateTime now, Action<EventsManager> addEvents)
    {
        _addEvents = addEvents;
        var table = Path.Combine(_content, "BuiltinConfigData", "RemoteConfig", "Prod", "config.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        File.WriteAllText(table, "KEY,TYPE,NOTE,VALUE\n");
        Boot(now);
    }

    public HeadlessHost Host { get; private set; } = null!;

    public FakeRemoteConfigService Service { get; private set; } = null!;

    public TestProgressionHandler Progression { get; private set; } = null!;

    public EventsManager Events { get; private set; } = null!;

    public EventScheduleManager Schedules { get; private set; } = null!;

    public EventInitialization Startup { get; private set; } = null!;

    public WinsEvent Event(string type = "Wins") => Events.GetEvent<WinsEvent>(type)!;

    public DateTime Now => EventClock.Now;

    /// <summary>Answers the configuration fetch with this JSON object of keys and values (and keeps it for restarts).</summary>
    public void Configure(string json)
    {
        Host.Runtime.MakeCurrent();
        _remote = json;
        Service.Answer(ConfigOrigin.Remote, json);
        Host.Step();
    }

    /// <summary>One start-up run, as the main menu starts it, stepped until it ends.</summary>
    public void RunStartup()
    {
        Host.Runtime.MakeCurrent();
        Assert.True(Startup.Initialize(), "the start-up run starts");
        Host.RunUntil(() => !Startup.IsInitializing, 600, "the start-up run ends");
    }

    /// <summary>Moves the game clock without stepping frames.</summary>
    public void Advance(TimeSpan by)
    {
        Host.Runtime.MakeCurrent();
        ((SteppedRealTime)Host.Runtime.Time.RealTimeSource).Advance(by.TotalSeconds);
        Host.Clock.Advance(by);
    }

    /// <summary>Quits and starts again on the same data folder, the clock where it stopped plus <paramref name="later"/>.</summary>
    public void Restart(TimeSpan? later = null)
    {
        Host.Runtime.MakeCurrent();
        var resumeAt = Now + (later ?? TimeSpan.Zero);
        Progression.SaveImmediately();
        Host.Dispose();
        Boot(resumeAt);
    }

    public int LogCount(Engine.Logging.LogLevel level, string text) => Host.LogSink.Count(level, text);

    private void Boot(DateTime at)
    {
        Host = new HeadlessHost(delta: 0f, dataFolder: _dataFolder, contentRoot: _content, startUtc: at, consoleLevel: null);
        Host.Runtime.MakeCurrent();
        Host.Runtime.Singletons.Register<INetworkStatus>(new NetworkStatusStandIn { Reachability = NetworkReachability.NotReachable });
        Service = new FakeRemoteConfigService();
        Host.Runtime.Singletons.Register<IRemoteConfigService>(Service);
        new GameObject("RemoteConfig").AddComponent<RemoteConfigHandler>().EnableChecking(true);
        Progression = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        new GameObject("Clock").AddComponent<TimeSync>();
        Events = new GameObject("EventsManager").AddComponent<EventsManager>();
        Schedules = new GameObject("Schedules").AddComponent<EventScheduleManager>(s => s.Manager = Events);
        _addEvents(Events);
        Startup = new GameObject("EventInitialization").AddComponent<EventInitialization>(s =>
        {
            s.Events = Events;
            s.Schedules = Schedules;
        });
        Host.Step();
        Service.Answer(ConfigOrigin.Remote, _remote);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        foreach (var folder in new[] { _dataFolder, _content }.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
    }
}
