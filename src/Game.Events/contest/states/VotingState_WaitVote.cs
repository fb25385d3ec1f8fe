namespace Events2;

/// <summary>Entered; voting has not opened yet or the server has not confirmed enough contestants.</summary>
public sealed class VotingState_WaitVote : VotingState_Entered
{
    public override StateType GetStateType() => StateType.WAIT_VOTE;

    protected override void UpdateState(VotingEvent contest)
    {
        if (Round is not { } round)
            Switch(StateType.INITIALIZING);
        else if (EnteredRoundOver)
            Switch(StateType.CAN_VIEW_RESULTS);
        else if (!round.IsInVoteWait() && contest.HasEnoughContestants)
            Switch(StateType.CAN_VOTE);
    }
}
