using Engine.Input;

namespace Match3;

/// <summary>The base of the end-of-level states: they reach the manager on the root of their hierarchy; a press of the
/// primary pointer reaches <see cref="OnMouseClick"/>.</summary>
public abstract class EndGameState : State
{
    private EndGameManager? _endGameManager;

    protected EndGameManager Manager => _endGameManager ??= GetComponentInParent<EndGameManager>()
        ?? throw new InvalidOperationException($"{GetType().Name} is not under an EndGameManager");

    public override void OnStateUpdate()
    {
        if (Input.GetMouseButtonDown(0))
            OnMouseClick();
    }

    public abstract void OnMouseClick();

    /// <summary>For the win sequence's states: true when this frame belongs to a skip, one made before or a click now.</summary>
    protected bool SkippedThisFrame()
    {
        if (Manager.DoSkip)
            return true;
        if (!Input.GetMouseButtonDown(0))
            return false;
        OnMouseClick();
        return true;
    }

    /// <summary>Goes to the state of type T (or its subclass in the template).</summary>
    protected void GoTo<T>() where T : State => _stateMachine?.SetState<T>();

    protected static void StopMusic() => SoundManager.SoundManager.Existing?.Stop(SoundManager.SoundManager.SoundType.Music);
}
