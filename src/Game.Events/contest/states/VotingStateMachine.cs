namespace Events2;

/// <summary>The contest's state machine: one state of each type, switched by type, telling listeners of every switch.</summary>
public sealed class VotingStateMachine : StateMachine
{
    /// <summary>Raised as a switch begins, so that a passing state (EXPIRED) is told before the state it switches to at once.</summary>
    public event Action<VotingState.StateType>? StateChanged;

    public VotingState? Current => CurrentState as VotingState;

    public void Switch(VotingState.StateType type)
    {
        var state = AllStates.OfType<VotingState>().FirstOrDefault(s => s.GetStateType() == type);
        if (state is null)
            return;
        StateChanged?.Invoke(type);
        SetState(state);
    }
}
