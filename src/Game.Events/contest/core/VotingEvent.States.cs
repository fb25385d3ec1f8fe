/*
 * Builds the contest's state machine and answers what the player may do now. Awake creates the
 * states on a child object, ties them to this event and relays their switches through
 * StateChanged. The questions below combine the current state, the current round and the end time
 * saved at entry.
 */
namespace Events2;

public sealed partial class VotingEvent
{
    /// <summary>
    /// Null until Awake has run; GetState then reports INITIALIZING and Initialize does nothing.
    /// </summary>
    private VotingStateMachine? _stateMachine;

    /// <summary>Raised on every state switch with the new state.</summary>
    public event Action<VotingEvent, VotingState.StateType>? StateChanged;

    public VotingStateMachine? StateMachine => _stateMachine;

    protected override void Awake()
    {
        var holder = new GameObject(Runtime, EventType + "States");
        holder.Transform.SetParent(Transform, false);
        _stateMachine = holder.AddComponent<VotingStateMachine>();
        VotingState[] states =
        [
            holder.AddComponent<VotingState_Initializing>(), holder.AddComponent<VotingState_Locked>(), holder.AddComponent<VotingState_CanEnter>(),
            holder.AddComponent<VotingState_WaitVote>(), holder.AddComponent<VotingState_CanVote>(), holder.AddComponent<VotingState_EntriesClosed>(),
            holder.AddComponent<VotingState_CalculatingResults>(), holder.AddComponent<VotingState_CanViewResults>(), holder.AddComponent<VotingState_Expired>(),
        ];
        foreach (var state in states)
        {
            state.SetEvent(this);
            state.SetStateMachine(_stateMachine);
        }
        // The machine starts from states[0], so VotingState_Initializing has to stay first in the
        // array.
        _stateMachine.Configure(states, states[0], findStatesInAwake: false);
        _stateMachine.StateChanged += type => StateChanged?.Invoke(this, type);
    }

    public VotingState.StateType GetState() => _stateMachine?.Current?.GetStateType() ?? VotingState.StateType.INITIALIZING;

    /// <summary>Starts the states again from INITIALIZING.</summary>
    public void Initialize() => _stateMachine?.Switch(VotingState.StateType.INITIALIZING);

    /// <summary>
    /// Passing true makes ENTRIES_CLOSED answer false. States not listed, such as WAIT_VOTE, answer
    /// true.
    /// </summary>
    public bool CanEnterContest(bool includeEntriesClosedState) => GetState() switch
    {
        VotingState.StateType.INITIALIZING or VotingState.StateType.LOCKED or VotingState.StateType.CALCULATING_RESULTS or VotingState.StateType.EXPIRED => false,
        VotingState.StateType.ENTRIES_CLOSED => !includeEntriesClosedState,
        _ => true,
    };

    /// <summary>
    /// Tests presence alone, so an entry with an unreadable end still counts, whereas EnteredEnd
    /// returns null for it.
    /// </summary>
    public bool DidEnterEventRun() => _data?.EnteredWindowEndTime is not null;

    public bool CanVoteInActiveEvent() =>
        RunningVotingWindow is { } round && round.CanVote() && EnteredEnd() is { } end && EventClock.Now < end;

    /// <summary>
    /// With an end at 18:00 and two hours of calculation, this holds until 16:00. Without
    /// configuration nothing is subtracted.
    /// </summary>
    public bool IsBeforeVoteEndOfCurrentRun() =>
        EnteredEnd() is { } end && EventClock.Now < end - (_config?.VotingWindowConfig.ResultsCalculatingDuration.GetTimeSpan() ?? TimeSpan.Zero);

    /// <summary>Forgets an entry whose saved round end is not a date, so that it is reported once and the player can enter again.</summary>
    internal void DropUnreadableEntry()
    {
        if (_data is null)
            return;
        _data.ResetAfterClaim();
        SaveRunningData(false);
    }

    private DateTime? EnteredEnd() => _data?.EnteredWindowEndTime is { } end && end.Problem() is null ? end.GetDateTime() : null;
}
