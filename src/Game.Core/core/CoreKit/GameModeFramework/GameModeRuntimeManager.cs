/*
 * Keeps a list of live game modes whose last entry is the top. PushMode appends a mode and gives
 * it a load process and a state delegate; Update invokes the top mode's delegate, and Loading
 * switches it to Running once the process ends. GameModeInterface pushes itself in Awake and pops
 * itself in OnDestroy. ExitToMenu only swaps in the unloading process, so the mode stays listed
 * until it is destroyed.
 */
using Engine.Logging;

namespace CoreKit;

/// <summary>The stack of live game modes; once per frame the top one advances through LOADING, RUNNING or UNLOADING,
/// and a mode that has shut down sends the game back to the main menu.</summary>
public class GameModeRuntimeManager : Component
{
    public delegate void ExecutionStateFunc(GameModeInterface mode);

    private readonly List<GameModeInterface> _activeGameModeList = [];
    private bool _isDuplicate;

    public static GameModeRuntimeManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<GameModeRuntimeManager>();

    public IReadOnlyList<GameModeInterface> ActiveGameModeList => _activeGameModeList;
    public string? GameModeVariant { get; set; }
    public int CustomLevelIndex { get; set; } = -1;

    public static GameModeRuntimeManager Ensure()
    {
        if (Instance is { } existing)
            return existing;
        // The new component's Awake registers it as the singleton, which is how later reads of
        // Instance find it.
        return new GameObject(Runtime.Current, "GameModeRuntimeManager").AddComponent<GameModeRuntimeManager>();
    }

    public static void PushMode(GameModeInterface newMode)
    {
        var manager = Ensure();
        manager._activeGameModeList.Add(newMode);
        Log.Info("Game " + newMode.GetGameName() + " is LOADING");
        var state = newMode.GetManagedState();
        // The process is only stored here; Update steps it once the mode is on top.
        state.LoadProcess = newMode.LoadAndInitialize();
        state.CurrentExecutionState = Loading;
    }

    public static GameModeInterface? PopMode(GameModeInterface deadMode)
    {
        // Reads Instance rather than Ensure, so a mode destroyed during teardown does not create a
        // new manager. Null means the mode was not listed.
        var manager = Instance;
        if (manager is null || !manager._activeGameModeList.Remove(deadMode))
            return null;
        return deadMode;
    }

    public static GameModeInterface? PeekMode() => Ensure()._activeGameModeList.LastOrDefault();

    public static void ExitToMenu(GameModeInterface requestingMode)
    {
        Ensure();
        Log.Info("Game " + requestingMode.GetGameName() + " is UNLOADING");
        var state = requestingMode.GetManagedState();
        // Replaces whatever process was there, so a mode still loading stops loading and starts to
        // unload. A mode below the top waits until it becomes the top.
        state.LoadProcess = requestingMode.ShutdownAndUnload();
        state.CurrentExecutionState = Unloading;
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            // A second manager only marks itself here and removes its component in Start; until
            // then Update ignores it.
            _isDuplicate = true;
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (_isDuplicate)
            Destroy(this);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Update()
    {
        if (_isDuplicate || _activeGameModeList.Count == 0)
            return;
        var top = _activeGameModeList[^1];
        top.GetManagedState().CurrentExecutionState?.Invoke(top);
    }

    private static void Loading(GameModeInterface mode)
    {
        var state = mode.GetManagedState();
        // One MoveNext per frame; yielded values are not looked at. A null process counts as
        // finished.
        if (state.LoadProcess is not null && state.LoadProcess.MoveNext())
            return;
        mode.StartMode();
        Log.Info("Game " + mode.GetGameName() + " is RUNNING");
        // Takes effect on the next Update, so StartMode and the first UpdateMode fall in different
        // frames.
        state.CurrentExecutionState = Running;
    }

    private static void Running(GameModeInterface mode) => mode.UpdateMode(mode.Runtime.Time.DeltaTime);

    private static void Unloading(GameModeInterface mode)
    {
        var state = mode.GetManagedState();
        if (state.LoadProcess is not null && state.LoadProcess.MoveNext())
            return;
        LoadingManager.Instance?.GoToMainMenu();
    }
}
