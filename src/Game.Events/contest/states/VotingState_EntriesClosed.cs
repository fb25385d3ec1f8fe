namespace Events2;

/// <summary>Not entered and too late for this round; the next round decides.</summary>
public sealed class VotingState_EntriesClosed : VotingState
{
    public override StateType GetStateType() => StateType.ENTRIES_CLOSED;

    protected override void UpdateState(VotingEvent contest)
    {
        if (Round is not { } round || !round.IsEntryClosed())
            Switch(StateType.INITIALIZING);
    }
}
