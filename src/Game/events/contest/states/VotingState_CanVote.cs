/*
 * Keeps voting open until the round starts calculating or the entered end time passes, and
 * switches state accordingly.
 */
namespace Events2;

/// <summary>Entered; voting is open.</summary>
public sealed class VotingState_CanVote : VotingState
{
    private DateTime? _enteredEndTime;

    public override StateType GetStateType() => StateType.CAN_VOTE;

    public override void OnEnter() => _enteredEndTime = EnteredEnd();

    protected override void UpdateState(VotingEvent contest)
    {
        if (Round is not { } round)
            Switch(StateType.INITIALIZING);
        else if (round.IsCalculatingResults())
            Switch(StateType.CALCULATING_RESULTS);
        else if (_now >= (_enteredEndTime ?? DateTime.MinValue))
            Switch(StateType.CAN_VIEW_RESULTS);
    }
}
