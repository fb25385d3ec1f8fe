namespace Events2.LeaderboardEvent;

/// <summary>The event cannot go on (its time ended before the board was joined): it ends.</summary>
public sealed class ErrorLeaderboardEndState : LeaderboardState
{
    public bool RestartEvents { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        Event?.EndEvent(RestartEvents);
    }
}
