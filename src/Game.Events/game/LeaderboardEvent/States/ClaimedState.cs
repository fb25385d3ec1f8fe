namespace Events2.LeaderboardEvent;

/// <summary>The final standings are kept; the event waits for the player to take the rewards in the claim dialog.</summary>
public sealed class ClaimedState : LeaderboardState
{
}
