namespace Events2;

/// <summary>Entered; voting is over and the entered round has not ended.</summary>
public sealed class VotingState_CalculatingResults : VotingState_Entered
{
    public override StateType GetStateType() => StateType.CALCULATING_RESULTS;

    protected override void UpdateState(VotingEvent contest)
    {
        if (Round is not { } round)
            Switch(StateType.INITIALIZING);
        else if (!round.IsCalculatingResults() && EnteredRoundOver)
            Switch(StateType.CAN_VIEW_RESULTS);
    }
}
