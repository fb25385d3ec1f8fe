namespace Events2.LeaderboardEvent;

/// <summary>The claim got no answer or a failure without standings; it is claimed again after the retry time.</summary>
public sealed class UnableToClaimState : RetryingLeaderboardState
{
    protected override void Retry() => Go<ClaimingState>();
}
