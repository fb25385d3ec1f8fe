namespace Events2;

/// <summary>Base of the contest's nine states: each reads the contest's running data, its round and the clock, and moves on when
/// they change. Every state but INITIALIZING and EXPIRED first goes to INITIALIZING without a contest and to LOCKED when locked.</summary>
public abstract class VotingState : State
{
    public enum StateType
    {
        INITIALIZING = 0,
        LOCKED = 1,
        CAN_ENTER = 2,
        WAIT_VOTE = 3,
        CAN_VOTE = 4,
        ENTRIES_CLOSED = 5,
        CALCULATING_RESULTS = 6,
        CAN_VIEW_RESULTS = 7,
        EXPIRED = 8,
    }

    protected VotingEvent? _event;
    protected DateTime _now;

    protected VotingEventData? _data => _event?.Data;

    protected RunningVotingWindow? Round => _event?.RunningVotingWindow;

    public abstract StateType GetStateType();

    public void SetEvent(VotingEvent contest) => _event = contest;

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        _now = EventClock.Now;
        if (_event is null)
        {
            Switch(StateType.INITIALIZING);
            return;
        }
        if (_event.IsLevelLocked() && GetStateType() != StateType.LOCKED)
        {
            Switch(StateType.LOCKED);
            return;
        }
        UpdateState(_event);
    }

    /// <summary>The state's own step, after the two common tests.</summary>
    protected abstract void UpdateState(VotingEvent contest);

    protected void Switch(StateType type) => (_stateMachine as VotingStateMachine)?.Switch(type);

    /// <summary>Passes through EXPIRED with a note of where from.</summary>
    protected void Expire(string note)
    {
        if (_stateMachine is VotingStateMachine machine && machine.AllStates.OfType<VotingState_Expired>().FirstOrDefault() is { } expired)
            expired.PreviousStateMessage = note;
        Switch(StateType.EXPIRED);
    }

    /// <summary>The entered round's end; none when it is not set or not a date.</summary>
    protected DateTime? EnteredEnd() => _data?.EnteredWindowEndTime is { } end && end.Problem() is null ? end.GetDateTime() : null;
}
