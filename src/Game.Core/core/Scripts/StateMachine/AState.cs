namespace Common;

/// <summary>A state of a plain-object state machine.</summary>
public abstract class AState
{
    public AStateMachine? Machine { get; set; }

    public abstract AState? DefaultNextState { get; }

    /// <summary>Asks the machine to switch to this state's default next state.</summary>
    public virtual void Exit() => Machine?.SetState(DefaultNextState);

    public abstract void OnEnter();

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }
}
