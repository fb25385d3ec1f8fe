using System.Collections;

namespace CoreKit;

/// <summary>The base of every game mode: it joins the runtime's stack when created and leaves it when destroyed;
/// the runtime drives it through loading, running and unloading.</summary>
public abstract partial class GameModeInterface : Component
{
    private readonly ManagedStateData _currentManagedState = new();

    public ManagedStateData GetManagedState() => _currentManagedState;

    public abstract string GetGameName();

    public abstract void AwakenMode();

    public abstract IEnumerator LoadAndInitialize();

    public abstract void StartMode();

    public abstract void UpdateMode(float deltaTime);

    public abstract IEnumerator ShutdownAndUnload();

    public abstract void FixedUpdateMode(float deltaTime);

    public abstract GameModeCompletionData GetGameData();

    public abstract void EndGame(bool forceWin);

    public abstract void AddMovesRemaining(int moves);

    public abstract void ReloadGame();

    public void RequestQuitToMenu() => GameModeRuntimeManager.ExitToMenu(this);

    protected override void Awake()
    {
        AwakenMode();
        GameModeRuntimeManager.PushMode(this);
    }

    protected override void OnDestroy() => GameModeRuntimeManager.PopMode(this);

    public sealed class ManagedStateData
    {
        public GameModeRuntimeManager.ExecutionStateFunc? CurrentExecutionState { get; set; }
        public IEnumerator? LoadProcess { get; set; }
    }
}
