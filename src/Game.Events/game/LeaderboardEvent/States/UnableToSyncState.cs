namespace Events2.LeaderboardEvent;

/// <summary>A post or fetch got no board; the unposted points stay in the record and the decision is taken again after the
/// retry time (or at the next start-up run).</summary>
public sealed class UnableToSyncState : RetryingLeaderboardState
{
    protected override void Retry() => Go<InitializingState>();
}
