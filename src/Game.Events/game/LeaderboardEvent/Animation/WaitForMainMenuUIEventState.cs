namespace Events2.LeaderboardEvent;

/// <summary>Waits until the menu's counters stop animating.</summary>
public sealed class WaitForMainMenuUIEventState : MainMenuAnimationLeaderboardEventState
{
    public override void OnStateUpdate()
    {
        if (Meta.Instance?.IsAnimatingUI() != true)
            _stateMachine?.SetState<FlyLeaderboardToUIState>();
    }
}
