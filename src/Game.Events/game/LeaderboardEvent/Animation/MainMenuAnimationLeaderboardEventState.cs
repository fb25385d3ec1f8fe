namespace Events2.LeaderboardEvent;

/// <summary>Base of the leaderboard event's main-menu animation states: <see cref="Event"/> is the active leaderboard event.</summary>
public abstract class MainMenuAnimationLeaderboardEventState : State
{
    public static LeaderboardEvent? Event => EventsManager.Instance?.GetActiveEvent<LeaderboardEvent>();

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }
}
