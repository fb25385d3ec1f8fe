namespace Events2.LeaderboardEvent;

/// <summary>The board is up to date; once the event's time is over the final standings are claimed.</summary>
public sealed class SyncedState : LeaderboardState
{
    public override void OnStateUpdate()
    {
        if (Event is not { } e || !e.IsTimeCompete())
            return;
        if (e.Data?.FinalResults is not null)
            Go<ClaimedState>();
        else
            Go<ClaimingState>();
    }
}
