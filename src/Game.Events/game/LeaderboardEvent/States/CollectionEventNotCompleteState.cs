namespace Events2.LeaderboardEvent;

/// <summary>The collection event still has milestones to pass; points gather unposted. Ends the event when its time is over.</summary>
public sealed class CollectionEventNotCompleteState : LeaderboardState
{
    public override void OnStateUpdate()
    {
        if (Event is { } e && e.IsTimeCompete())
            e.EndEvent(true);
    }
}
