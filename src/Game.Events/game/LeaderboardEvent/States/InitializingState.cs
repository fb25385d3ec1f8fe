/*
 * Routes the event to its next state from the saved data and the event's time, testing again on
 * each update until a branch leaves. The order of the tests matters: kept final results win over
 * everything else, and the end of the event is checked before the joined flag. The retry states
 * for joining and syncing lead back here, so the choice rests on the event's present data and not
 * on the state that came before.
 */
using Engine.Logging;

namespace Events2.LeaderboardEvent;

/// <summary>Decides where the event stands, every frame until it can: claimed, claiming, ended, posting, refreshing, joining
/// or waiting for the collection event.</summary>
public sealed class InitializingState : LeaderboardState
{
    public override void OnStateUpdate()
    {
        if (Event is not { } e || e.Data is not { } data)
            return;
        if (data.FinalResults is not null)
        {
            Go<ClaimedState>();
            return;
        }
        // Returning without a transition is how this state waits: the same tests simply run again
        // on the next update.
        if (e.SyncStatus == LeaderboardSync.SyncStatus.SYNCING || EventInitialization.Instance is not { IsInitialized: true })
            return;
        if (e.GetCollectionEvent() is { } collection && collection.IsTimeCompete() && !e.IsTimeCompete())
        {
            collection.MarkCompleted();
            EventInitialization.Instance.Initialize();
            Log.Error("[LeaderboardEvent] Ending incorrect collection event");
            return;
        }
        if (!e.IsActive())
            return;
        if (e.IsTimeCompete())
        {
            if (data.StartedLeaderboard)
            {
                Go<ClaimingState>();
                return;
            }
            // The flag has to be set before the transition, because the end state reads it in
            // OnEnter.
            if (_stateMachine?.GetState<ErrorLeaderboardEndState>() is { } end)
                end.RestartEvents = true;
            Go<ErrorLeaderboardEndState>();
            return;
        }
        if (e.HasJoinedLeaderboard())
        {
            // A post also brings back a board, so with 5 unsynced points no separate fetch is
            // needed; with 0 the board is only fetched.
            if (data.UnsyncedProgress > 0)
                Go<PostingState>();
            else
                Go<RefreshingState>();
            return;
        }
        if (e.IsCollectionEventComplete())
            Go<JoiningState>();
        else
            Go<CollectionEventNotCompleteState>();
    }
}
