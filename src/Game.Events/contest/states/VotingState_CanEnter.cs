/*
 * Watches an open round until the player enters, entries close or the end time passes. An entry is
 * tested first, so it wins over a closing or ending round.
 */
namespace Events2;

/// <summary>Not entered, entries open: the player may enter a look.</summary>
public sealed class VotingState_CanEnter : VotingState
{
    private DateTime _endTime;

    public override StateType GetStateType() => StateType.CAN_ENTER;

    /// <summary>
    /// The end is fixed here, so a later change of round does not postpone expiry; without a round,
    /// MinValue counts as already over.
    /// </summary>
    public override void OnEnter() => _endTime = Round?.GetWindowEndTime() ?? DateTime.MinValue;

    protected override void UpdateState(VotingEvent contest)
    {
        if (Round is not { } round || _data is null)
            Switch(StateType.INITIALIZING);
        else if (contest.DidEnterEventRun())
            Switch(round.IsInVoteWait() || !contest.HasEnoughContestants ? StateType.WAIT_VOTE : StateType.CAN_VOTE);
        else if (round.IsEntryClosed())
            Switch(StateType.ENTRIES_CLOSED);
        else if (_now >= _endTime)
            Expire("From CanEnter");
    }
}
