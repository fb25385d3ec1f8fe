using System.Collections;
using System.Diagnostics;
using Engine.Logging;

namespace App.Composition;

/// <summary>The composition root: builds the persistent managers in their stated order, registers the scenes, and checks
/// that every service a manager or a scene requires is provided (a manager's by one built before it). The boost and powerup
/// rewards' type tags are known from the start, before any save or configuration is read. Managers are listed in
/// <see cref="GameManagers"/>, start-up modules in <see cref="StartupModules"/>, scenes in <see cref="GameSceneList"/>.</summary>
public sealed class GameComposition
{
    private const string LogTag = "[Composition] ";

    private readonly Runtime _runtime;
    private bool _built;
    private int _nextManager;

    public GameComposition(Runtime runtime, GameServerConnection server)
    {
        this._runtime = runtime;
        Server = server;
        Match3.BoostRewardTypes.Register();
        GameManagers.Register(Managers, this);
        StartupModules.Register(Modules, this);
        GameSceneList.Register(Scenes, this);
    }

    public GameServerConnection Server { get; }

    public ManagerList Managers { get; } = new();

    public SceneList Scenes { get; } = new();

    /// <summary>The start-up modules the title scene runs, in <see cref="StartupModules"/>.</summary>
    public List<Common.InitializationModule> Modules { get; } = [];

    /// <summary>The link the game was opened through ("--link"); empty when none.</summary>
    public string LaunchLink { get; set; } = "";

    /// <summary>The window's edges kept clear as a phone's notch and home bar would take them ("--safe-area"); none by default.</summary>
    public Engine.Rendering.ScreenInsets SafeAreaInsets
    {
        get => _runtime.Renderer.SafeAreaInsets;
        set => _runtime.Renderer.SafeAreaInsets = value;
    }

    /// <summary>The installed version the forced-update check compares with the configured minimum.</summary>
    public string InstalledVersion { get; set; } = typeof(GameComposition).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>The developer switch of every debug tool (debug menu, in-level panel, analytics panel); on when COUTURE_CASCADE_DEBUG is 1.</summary>
    public bool DebugTools { get; set; } = DeveloperSwitch.FromEnvironment();

    /// <summary>The remote configuration's, content's and analytics' own addresses; each unset one is the game server's.</summary>
    public ServiceAddresses ServiceAddresses { get; set; } = ServiceAddresses.FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>The first scene <see cref="Start"/> loads.</summary>
    public string FirstScene { get; set; } = GameScenes.StubScene;

    /// <summary>Checks the requirements, registers the scenes and builds every manager in order; throws <see cref="CompositionException"/> naming what is missing.</summary>
    public void Build()
    {
        if (_nextManager > 0 || _built)
            throw new InvalidOperationException("the composition is built once");
        while (!BuildFor(Timeout.InfiniteTimeSpan))
        {
        }
    }

    /// <summary>Builds the next managers in order until <paramref name="budget"/> has passed (at least one manager a call), the
    /// requirements checked and the scenes registered first; answers whether every manager is built. A window builds the
    /// composition this way across frames, so that it keeps drawing meanwhile.</summary>
    public bool BuildFor(TimeSpan budget)
    {
        if (_built)
            return true;
        var started = Stopwatch.GetTimestamp();
        var managers = Managers.InOrder;
        if (_nextManager == 0)
        {
            CheckRequirementsAreProvided();
            foreach (var scene in Scenes.All)
                _runtime.Scenes.RegisterInSteps(scene.Key, _ => BuildScene(scene));
            _ = Engine.Data.JsonPreparation.PrepareBeside(GameSceneList.MainMenuFirstReads);
        }
        do
        {
            if (_nextManager == managers.Count)
                break;
            BuildManager(managers, _nextManager++);
        }
        while (budget == Timeout.InfiniteTimeSpan || Stopwatch.GetElapsedTime(started) < budget);
        _built = _nextManager == managers.Count;
        return _built;
    }

    /// <summary>Loads the first scene.</summary>
    public void Start()
    {
        if (!_built)
            _runtime.RunAsFrameWork(static composition => composition.BuildFor(Timeout.InfiniteTimeSpan), this);
        _runtime.RunAsFrameWork(() => _runtime.Scenes.Load(FirstScene));
    }

    private void BuildManager(IReadOnlyList<ManagerRegistration> managers, int index)
    {
        var manager = managers[index];
        CheckRunning($"the manager '{manager.Name}'", manager.Required);
        var watch = _runtime.WorkWatch;
        var began = watch is null ? default : Engine.Timing.FrameWorkWatch.Begin();
        manager.Build(_runtime);
        watch?.End(began, Engine.Timing.FrameWorkNames.Building, manager.Name);
        var missing = manager.Provided.Where(service => !service.IsPresent(_runtime)).ToList();
        if (missing.Count > 0)
            throw new CompositionException($"the manager '{manager.Name}' did not provide {string.Join(", ", missing)}");
        Log.Info($"{LogTag}{index + 1}/{managers.Count} {manager.Name}");
    }

    private void CheckRequirementsAreProvided()
    {
        var provided = new HashSet<ServiceKey>();
        foreach (var manager in Managers.InOrder)
        {
            foreach (var service in manager.Required.Where(service => !provided.Contains(service)))
                throw new CompositionException($"the manager '{manager.Name}' requires {service}, {WhoProvides(service)}");
            provided.UnionWith(manager.Provided);
        }
        foreach (var scene in Scenes.All)
            foreach (var service in scene.Required.Where(service => !provided.Contains(service)))
                throw new CompositionException($"the scene '{scene.Key}' requires {service}, which no manager of the composition provides");
    }

    private string WhoProvides(ServiceKey service) =>
        Managers.InOrder.FirstOrDefault(manager => manager.Provided.Contains(service)) is { } later
            ? $"which only the manager '{later.Name}' after it provides"
            : "which no manager of the composition provides";

    private IEnumerable BuildScene(SceneRegistration scene)
    {
        CheckRunning($"the scene '{scene.Key}'", scene.Required);
        foreach (var step in scene.Build(_runtime))
            yield return step;
    }

    private void CheckRunning(string owner, IEnumerable<ServiceKey> required)
    {
        var absent = required.Where(service => !service.IsPresent(_runtime)).ToList();
        if (absent.Count > 0)
            throw new CompositionException($"{owner} requires {string.Join(", ", absent)}, which is not running");
    }
}
