namespace Events2;

/// <summary>The entered round ended and its rewards are not claimed yet; the claim ends this state.</summary>
public sealed class VotingState_CanViewResults : VotingState
{
    public override StateType GetStateType() => StateType.CAN_VIEW_RESULTS;

    protected override void UpdateState(VotingEvent contest)
    {
        if (Round is null || _data is null || !contest.DidEnterEventRun())
            Switch(StateType.INITIALIZING);
    }
}
