/*
 * Decides the state from scratch, and other states return here whenever their round or data is
 * gone. Each update waits until the contest runs and has a round, then splits on whether the
 * player entered: PickEntered compares the saved end and the voting phase, otherwise entry closing
 * and the round's end decide.
 */
using Engine.Logging;

namespace Events2;

/// <summary>Waits for running data, configuration and a round, then picks the state the player is in.</summary>
public sealed class VotingState_Initializing : VotingState
{
    public override StateType GetStateType() => StateType.INITIALIZING;

    /// <summary>
    /// Replaces the base update, which would switch to INITIALIZING again on each tick without a
    /// contest.
    /// </summary>
    public override void OnStateUpdate()
    {
        _now = EventClock.Now;
        if (_event is not { } contest || !contest.IsRunning())
            return;
        if (contest.IsLevelLocked())
        {
            Switch(StateType.LOCKED);
            return;
        }
        if (Round is not { } round)
            return;
        if (contest.DidEnterEventRun())
            PickEntered(contest, round);
        else if (round.IsEntryClosed())
            Switch(StateType.ENTRIES_CLOSED);
        else if (_now >= round.GetWindowEndTime())
            Expire("From Initializing. Did not enter.");
        else
            Switch(StateType.CAN_ENTER);
    }

    protected override void UpdateState(VotingEvent contest)
    {
    }

    /// <summary>
    /// Call only after DidEnterEventRun returned true, since the data and saved end are used
    /// without a null test.
    /// </summary>
    private void PickEntered(VotingEvent contest, RunningVotingWindow round)
    {
        var saved = _data!.EnteredWindowEndTime!;
        if (saved.Problem() is { } problem)
        {
            Log.Error(string.Format("[VotingEvent] {0}_{1} is running because it cannot parse the end time despite having one. EnteredWindowEndTime: {2}.",
                contest.EventType, contest.GetCurrentThemeName(), $"{saved.Year} {saved.Month} {saved.Day} {saved.Hour} {saved.Minute} {saved.Second}") + " Error Message: " + problem);
            // Dropped before expiring, because EXPIRED leads straight back here and the same
            // unreadable end would be met again.
            contest.DropUnreadableEntry();
            Expire("From Initializing. Did enter. Could not parse end time.");
            return;
        }
        // The saved end outranks the current round: at 12:00, an entry that ended at 11:00 shows
        // results even if a newer round is calculating.
        if (_now >= saved.GetDateTime())
            Switch(StateType.CAN_VIEW_RESULTS);
        else if (round.IsCalculatingResults())
            Switch(StateType.CALCULATING_RESULTS);
        else if (!round.IsInVoteWait() && _now >= round.VoteStart.GetDateTime() && contest.HasEnoughContestants)
            Switch(StateType.CAN_VOTE);
        else
            Switch(StateType.WAIT_VOTE);
    }
}
