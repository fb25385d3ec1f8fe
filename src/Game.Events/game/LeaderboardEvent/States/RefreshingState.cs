/*
 * Requests the current board on entry and lets the reply choose the next state; without a board
 * that is UnableToSyncState, whose retry goes back to InitializingState.
 */
namespace Events2.LeaderboardEvent;

/// <summary>Fetches the standings.</summary>
public sealed class RefreshingState : LeaderboardState
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (Event is not { } e || _leaderboardSync is not { } sync)
            return;
        Run(async () =>
        {
            if (await sync.RefreshBoardData(e.GetFormattedLeaderboardName()) is null)
                Go<UnableToSyncState>();
            else
                Go<SyncedState>();
        });
    }
}
