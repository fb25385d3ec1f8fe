namespace Common;

/// <summary>A state machine of plain objects, driven by its owner.</summary>
public class AStateMachine
{
    public AStateMachine(IEnumerable<AState> allStates, AState? initialState)
    {
        AllStates = allStates.ToList();
        foreach (var state in AllStates)
            state.Machine = this;
        if (initialState is not null)
            initialState.Machine = this;
        SetState(initialState);
    }

    public List<AState> AllStates { get; }

    public AState? CurrentState { get; protected set; }

    public virtual void OnUpdate() => CurrentState?.OnUpdate();

    public virtual void SetState(AState? state)
    {
        CurrentState?.OnExit();
        CurrentState = state;
        state?.OnEnter();
    }

    public T? GetState<T>() where T : AState => AllStates.OfType<T>().FirstOrDefault();

    /// <summary>Enters every state of type T in list order; the last one stays current.</summary>
    public void SetState<T>() where T : AState
    {
        foreach (var state in AllStates.ToArray())
            if (state is T)
                SetState(state);
    }
}
