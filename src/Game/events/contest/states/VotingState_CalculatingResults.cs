/*
 * Waits until the round has stopped calculating and the entered end time has passed, then moves on
 * to viewing results.
 */
namespace Events2;

/// <summary>Entered; voting is over and the entered round has not ended.</summary>
public sealed class VotingState_CalculatingResults : VotingState
{
    private DateTime? _enteredEndTime;

    public override StateType GetStateType() => StateType.CALCULATING_RESULTS;

    public override void OnEnter() => _enteredEndTime = EnteredEnd();

    protected override void UpdateState(VotingEvent contest)
    {
        // A missing end time counts as already passed, leaving only the calculation to wait for.
        if (Round is not { } round)
            Switch(StateType.INITIALIZING);
        else if (!round.IsCalculatingResults() && _now >= (_enteredEndTime ?? DateTime.MinValue))
            Switch(StateType.CAN_VIEW_RESULTS);
    }
}
