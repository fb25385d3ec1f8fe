/*
 * Holds one current state and passes it the engine's frame update. Configure supplies the scene
 * data and has to run before Awake, which may replace the list with the states found in the
 * hierarchy; Start then enters the initial state.
 */
using Engine.Logging;

namespace Common;

/// <summary>A state machine whose states are components; the engine drives it once per frame.</summary>
public class StateMachine : Component
{
    private List<State> _allStates = [];
    private State? _initialState;
    private bool _findStatesInAwake;

    public State? CurrentState { get; private set; }

    public IReadOnlyList<State> AllStates => _allStates;

    /// <summary>Scene data: the states, the initial state and whether Awake collects the states from the hierarchy.</summary>
    public void Configure(IEnumerable<State>? allStates, State? initialState, bool findStatesInAwake)
    {
        _allStates = allStates?.ToList() ?? [];
        _initialState = initialState;
        _findStatesInAwake = findStatesInAwake;
    }

    /// <summary>
    /// CurrentState is assigned before OnEnter, so a state may switch again from its own OnEnter.
    /// Null leaves the machine idle; passing the current state exits and re-enters it.
    /// </summary>
    public virtual void SetState(State? state)
    {
        CurrentState?.OnExit();
        CurrentState = state;
        state?.OnEnter();
    }

    public T? GetState<T>() where T : State
    {
        for (var i = 0; i < _allStates.Count; i++)
            if (_allStates[i] is T state)
                return state;
        return null;
    }

    public void SetState<T>() where T : State
    {
        var state = GetState<T>();
        // An unknown type leaves the current state running.
        if (state is null)
        {
            Log.Error("StateMachine cannot find state: " + typeof(T).FullName);
            return;
        }
        SetState(state);
    }

    protected override void Awake()
    {
        if (!_findStatesInAwake)
            return;
        _allStates = GameObject.GetComponentsInChildren<State>();
        foreach (var state in _allStates)
            state.SetStateMachine(this);
    }

    protected override void Start()
    {
        // A state set before Start wins over the initial one.
        if (_initialState is not null && CurrentState is null)
            SetState(_initialState);
    }

    protected override void Update() => CurrentState?.OnStateUpdate();
}
