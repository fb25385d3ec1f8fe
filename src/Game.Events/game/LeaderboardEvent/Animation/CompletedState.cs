namespace Events2.LeaderboardEvent;

/// <summary>The animation is over.</summary>
public sealed class CompletedState : MainMenuAnimationLeaderboardEventState
{
}
