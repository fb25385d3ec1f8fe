namespace Common;

/// <summary>A state of a component state machine; it lives in the scene under the machine's object.</summary>
public abstract class State : Component
{
    protected StateMachine? _stateMachine;

    public StateMachine? Machine => _stateMachine;

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnStateUpdate();

    public void SetStateMachine(StateMachine stateMachine) => _stateMachine = stateMachine;
}
