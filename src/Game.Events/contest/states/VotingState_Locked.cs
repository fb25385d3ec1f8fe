namespace Events2;

/// <summary>Not enough levels completed; once unlocked the round decides.</summary>
public sealed class VotingState_Locked : VotingState
{
    public override StateType GetStateType() => StateType.LOCKED;

    protected override void UpdateState(VotingEvent contest)
    {
        if (contest.IsLevelLocked() || Round is not { } round)
            return;
        Switch(round.IsEntryClosed() ? StateType.ENTRIES_CLOSED : StateType.INITIALIZING);
    }
}
