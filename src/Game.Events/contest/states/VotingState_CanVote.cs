/*
 * Leaves voting when results are being calculated or the entered round is over. Calculation is
 * tested first; CALCULATING_RESULTS then waits for the end that VotingState_Entered remembered.
 */
namespace Events2;

/// <summary>Entered; voting is open.</summary>
public sealed class VotingState_CanVote : VotingState_Entered
{
    public override StateType GetStateType() => StateType.CAN_VOTE;

    protected override void UpdateState(VotingEvent contest)
    {
        if (Round is not { } round)
            Switch(StateType.INITIALIZING);
        else if (round.IsCalculatingResults())
            Switch(StateType.CALCULATING_RESULTS);
        else if (EnteredRoundOver)
            Switch(StateType.CAN_VIEW_RESULTS);
    }
}
