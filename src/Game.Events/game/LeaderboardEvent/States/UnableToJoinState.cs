using Engine.Logging;

namespace Events2.LeaderboardEvent;

/// <summary>The join got no board: the event ends once its time is over, and until then the decision is taken again after
/// the retry time.</summary>
public sealed class UnableToJoinState : RetryingLeaderboardState
{
    public override void OnEnter()
    {
        base.OnEnter();
        Log.Warning("[LeaderboardEvent] Unable to join: " + Event?.GetFormattedLeaderboardName());
    }

    public override void OnStateUpdate()
    {
        if (Event is { } e && e.IsTimeCompete())
        {
            e.EndEvent(true);
            return;
        }
        base.OnStateUpdate();
    }

    protected override void Retry() => Go<InitializingState>();
}
