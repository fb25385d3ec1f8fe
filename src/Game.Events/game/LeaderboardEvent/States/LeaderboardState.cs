using Engine.Threading;

namespace Events2.LeaderboardEvent;

/// <summary>Base of the leaderboard event's states: each takes the event's sync component on entry.</summary>
public abstract class LeaderboardState : State
{
    protected LeaderboardSync? _leaderboardSync;

    /// <summary>The event that owns this state.</summary>
    public LeaderboardEvent? Event { get; set; }

    public override void OnEnter() => _leaderboardSync = Event?.LeaderboardSync;

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    protected void Go<T>() where T : State => _stateMachine?.SetState<T>();

    /// <summary>Runs a request whose continuation picks the next state; a failure is logged once.</summary>
    protected void Run(Func<Task> request) => request().Forget("the leaderboard state " + GetType().Name);
}
