/*
 * Keeps a snapshot of the lives held by the progression store and moves it on with the clock.
 * UpdateState and UpdateState_Flourish reread the store into the snapshot, and Update then checks
 * each frame whether a life is due or an unlimited window has ended. Progression must be set
 * before any of these run, since they use it without a null check.
 */
namespace Common;

/// <summary>Refills lives while the game runs, ends unlimited-lives windows that ran out and publishes the lives state.</summary>
public sealed class NewLivesTimerManager : MonoBehaviourSingleton<NewLivesTimerManager>
{
    private LivesTimerState _livesState;
    /// <summary>
    /// DateTime.MinValue means no window is running.
    /// </summary>
    private DateTime _infiniteLivesEndTime = DateTime.MinValue;
    private readonly List<Action> _onLivesRegen = [];

    public static new NewLivesTimerManager? Instance => Existing;

    public LivesTimerState LivesState => _livesState;

    /// <summary>The progression store that keeps the lives; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    private DateTime UtcNow => Runtime.Clock.UtcNow;

    public void RegisterOnLivesRegen(Action onLivesRegenAction) => _onLivesRegen.Add(onLivesRegenAction);

    public void DeregisterOnLivesRegen(Action onLivesRegenAction) => _onLivesRegen.Remove(onLivesRegenAction);

    public void UpdateState() => ReadState(flourish: false);

    public void UpdateState_Flourish() => ReadState(flourish: true);

    public TimeSpan GetLivesRegenTimeRemaining() => Progression.GetLivesRegenerationTimeRemaining();

    /// <summary>
    /// Not clamped: the result is negative once the window has ended or when there is none.
    /// </summary>
    public TimeSpan GetInfiniteLivesTimeRemaining() => _infiniteLivesEndTime - UtcNow;

    protected override void Update()
    {
        var progression = Progression;
        if (_livesState.LivesRegenRunning)
        {
            if (progression.GetLivesRegenerationTimeRemaining() > TimeSpan.Zero)
                return;
            progression.RegenerateLives();
            // The snapshot is refreshed before the listeners run, so one that reads LivesState
            // sees the new count.
            _livesState = _livesState with { NumLives = progression.GetNumLives(), MaxLives = progression.GetMaxLives() };
            // Loops over a copy, so a listener may deregister itself during the call.
            foreach (var listener in _onLivesRegen.ToArray())
                listener();
        }
        else if (_livesState.InfiniteLivesRunning && _infiniteLivesEndTime <= UtcNow)
        {
            _livesState = _livesState with { InfiniteLivesRunning = false };
            _infiniteLivesEndTime = DateTime.MinValue;
        }
    }

    private void ReadState(bool flourish)
    {
        var progression = Progression;
        _livesState = _livesState with { NumLives = progression.GetNumLives(), MaxLives = progression.GetMaxLives() };
        _infiniteLivesEndTime = progression.GetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME);
        // Sets the flag but does not clear it; Update clears it when the end time has passed.
        if (_infiniteLivesEndTime > UtcNow)
            _livesState = _livesState with { NumLives = progression.GetNumLives(), InfiniteLivesRunning = true };
        _livesState = _livesState with { Flourish = flourish };
    }
}
