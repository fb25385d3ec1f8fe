using Common;
using Engine.Timing;
using Events2;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Core.Support;
using Platform.RemoteConfig;

namespace Game.Tests.Events.Contest.Support;

/// <summary>One device playing a contest against the real local server: the signed-in game-server client, remote configuration answered
/// with the plan, the seasonal events running the contest (with the game's score bonuses), the ballots and the reminders. The game clock
/// starts at the server's time and moves only with <see cref="Advance"/> (frames do not move it).</summary>
public sealed class ContestDevice : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-contest-" + Guid.NewGuid().ToString("N"));
    private readonly List<VotingState.StateType> _states = [];

    public ContestDevice(LocalServer server, ContestPlan plan)
    {
        Game = new GameInstance(_dataFolder, server.Port, withCloudSave: true, withLeaderboards: true, withHiro: true, frameSeconds: 0f,
            startUtc: server.Clock.GetUtcNow().UtcDateTime);
        Runtime.MakeCurrent();
        var service = new FakeRemoteConfigService();
        Runtime.Singletons.Register<IRemoteConfigService>(service);
        new GameObject("RemoteConfig").AddComponent<RemoteConfigHandler>().EnableChecking(true);
        new GameObject("Clock").AddComponent<TimeSync>();
        var events = new GameObject("EventsManager").AddComponent<EventsManager>();
        var schedules = new GameObject("Schedules").AddComponent<EventScheduleManager>(s => s.Manager = events);
        Bonuses = events.GameObject.AddComponent<ZelpAndZadoBonusCalculator>();
        Bonuses.Draw = () => 99;
        Contest = events.AddEvent<VotingEvent>(plan.Type);
        Contest.AnalyticSource = "zelpNZado";
        Contest.BonusCalculator = Bonuses;
        Contest.StateChanged += (_, state) => _states.Add(state);
        Startup = new GameObject("EventInitialization").AddComponent<EventInitialization>(s =>
        {
            s.Events = events;
            s.Schedules = schedules;
        });
        Startup.LeaderboardEventBonusCalculators.Add(Bonuses);
        Ballots = new GameObject("Ballots").AddComponent<VotingEventAllBallotsManager>();
        Reminders = new GameObject("Reminders").AddComponent<VotingEventReminderManager>();
        Game.Host.Step();
        service.Answer(ConfigOrigin.Remote, plan.RemoteConfig());
        Game.Host.Step();
        Game.Run(() => Game.Handler.Initialize());
        Game.Progression.SetInt(ProgressionHandler.GetProgressKey("Match3"), 10);
        RunStartup();
        Reminders.Initialize();
        RunUntil(() => Ballots.IsInitialized && Contest.GetState() != VotingState.StateType.INITIALIZING, "the contest settles in its first state");
    }

    public GameInstance Game { get; }

    public Runtime Runtime => Game.Runtime;

    public VotingEvent Contest { get; }

    public ZelpAndZadoBonusCalculator Bonuses { get; }

    public EventInitialization Startup { get; }

    public VotingEventAllBallotsManager Ballots { get; }

    public VotingEventReminderManager Reminders { get; }

    public VotingEventBallotManager BallotManager => Ballots.GetManager(Contest)!;

    public string UserId => Game.Handler.GetUserId()!;

    public VotingState.StateType State => Contest.GetState();

    /// <summary>The states switched to since the last call.</summary>
    public List<VotingState.StateType> TakeStates()
    {
        var taken = _states.ToList();
        _states.Clear();
        return taken;
    }

    /// <summary>One start-up run of the seasonal events, as the main menu starts it.</summary>
    public void RunStartup()
    {
        Runtime.MakeCurrent();
        Assert.True(Startup.Initialize(), "the start-up run starts");
        RunUntil(() => !Startup.IsInitializing, "the start-up run ends");
    }

    /// <summary>Moves the game clock without stepping frames (the server's clock is the caller's to move).</summary>
    public void Advance(TimeSpan by)
    {
        Runtime.MakeCurrent();
        ((SteppedRealTime)Runtime.Time.RealTimeSource).Advance(by.TotalSeconds);
        Game.Host.Clock.Advance(by);
    }

    public void Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++)
            Game.Host.Step();
    }

    public void RunUntil(Func<bool> condition, string because)
    {
        Runtime.MakeCurrent();
        Game.Host.RunUntil(condition, GameInstance.WallTimeout, because);
    }

    public T Run<T>(Func<Task<T>> operation)
    {
        Runtime.MakeCurrent();
        return Game.Run(operation);
    }

    public void Run(Func<Task> operation)
    {
        Runtime.MakeCurrent();
        Game.Run(operation);
    }

    /// <summary>Enters a look into the current round.</summary>
    public bool Enter(string look = """{"FashionData":"","CrownViewBonus":0,"UnwornScoreBonus":0,"Version":"1.0.0"}""") =>
        Run(() => Contest.EnterContest(look, "summary-" + Guid.NewGuid().ToString("N")));

    public int Coins => Game.Progression.GetNumCoins();

    public int LogCount(Engine.Logging.LogLevel level, string text) => Game.Host.LogSink.Count(level, text);

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }
}
