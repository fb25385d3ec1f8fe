using Common;
using Engine.Hosting;
using Engine.Timing;
using Game.Tests.Core.Support;

namespace Game.Tests.Events.Classic.Support;

/// <summary>A headless game with a progression store, the level statistics, the game clock and the event manager running the
/// level-goal kind, the collection kind and the test kind, with the recording presentation of the main menu. <see cref="Restart"/> starts it again on
/// the same data folder; <see cref="Advance"/> moves the game clock.</summary>
public sealed class EventsFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-events-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _definitions = [];

    public EventsFixture(params string[] definitions)
    {
        _definitions.AddRange(definitions);
        Boot(Start);
    }

    public HeadlessHost Host { get; private set; } = null!;

    public TestProgressionHandler Progression { get; private set; } = null!;

    public StatsCache Stats { get; private set; } = null!;

    public EventManager Events { get; private set; } = null!;

    public RecordingPresentation Presentation { get; } = new();

    public DateTime Now => EventClock.Now;

    /// <summary>Adds the events' presentation data as the game configures it, reading this fixture's events.</summary>
    public EventPresentation AddEventPresentation() => new GameObject("Presentation").AddComponent<EventPresentation>(presentation =>
    {
        presentation.Events = Events;
        EventPresentationAssets.Configure(presentation);
    });

    /// <summary>Moves the game clock (and the device clock) forward without stepping frames.</summary>
    public void Advance(TimeSpan by)
    {
        Host.Runtime.MakeCurrent();
        ((SteppedRealTime)Host.Runtime.Time.RealTimeSource).Advance(by.TotalSeconds);
        Host.Clock.Advance(by);
    }

    public void Step(int frames = 1)
    {
        Host.Runtime.MakeCurrent();
        Host.Step(frames);
    }

    /// <summary>Steps until the condition holds, at most 2000 frames.</summary>
    public void StepUntil(Func<bool> condition, string because)
    {
        Host.Runtime.MakeCurrent();
        Host.RunUntil(condition, 2000, because);
    }

    /// <summary>A main-menu visit: the events are set up and run until the loop waits at its start step with nothing to update.</summary>
    public void VisitMenu()
    {
        Host.Runtime.MakeCurrent();
        Events.SetUpRunningEvents();
        Step();
        Events.RunEventUpdates();
        Step(30);
    }

    public BaseEventOrganizer Organizer(string eventID) => Events.AllOrganizers().Single(o => o.EventID == eventID);

    public void AddDefinition(string json) => Events.LocalEvents.Add(EventDefinitionReader.Create(json, Events.Families, remote: false)!);

    /// <summary>The next version of the game ships one more definition.</summary>
    public void AddDefinitionAfterRestart(string json)
    {
        _definitions.Add(json);
        Restart();
    }

    /// <summary>Quits and starts the game again on the same data folder, the clock where it stopped plus <paramref name="later"/>.</summary>
    public void Restart(TimeSpan? later = null)
    {
        Host.Runtime.MakeCurrent();
        var resumeAt = Now + (later ?? TimeSpan.Zero);
        Progression.SaveImmediately();
        Host.Dispose();
        Boot(resumeAt);
    }

    public void LogCount(Engine.Logging.LogLevel level, string text, int expected) => Assert.Equal(expected, Host.LogSink.Count(level, text));

    private void Boot(DateTime at)
    {
        Host = new HeadlessHost(dataFolder: _dataFolder, startUtc: at, consoleLevel: null);
        Host.Runtime.MakeCurrent();
        Progression = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        Stats = new GameObject("Stats").AddComponent<InGameStats>().StatsCache;
        var clock = new GameObject("Clock").AddComponent<TimeSync>();
        var remote = new GameObject("RemoteEvents").AddComponent<RemoteEventRemoteConfig>();
        Host.Runtime.Singletons.Register<IEventPresentation>(Presentation);
        Presentation.Icons.Clear();
        Presentation.RewardDialogs.Clear();
        Events = new GameObject("Events").AddComponent<EventManager>(manager =>
        {
            manager.Progression = Progression;
            manager.Clock = clock;
            manager.RemoteEvents = remote;
            manager.LocalEventsAsset = "";
            manager.Families.Add(LevelGoalEventFamily.Create());
            manager.Families.Add(TestEventDefinition.Family());
            manager.Families.Add(SeasonPassEventFamily.Create());
            manager.Families.Add(CollectionEventFamily.Create());
            manager.Families.AddRange([.. OfferEventFamilies.Create(), WatchAdsEventFamily.Create(), ReferAFriendEventFamily.Create()]);
        });
        foreach (var json in _definitions)
            AddDefinition(json);
        Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }
}
