/*
 * Builds a state machine with one child object per state and wraps it as a main-menu animation.
 * Begin enters the popup state, from which the states switch among themselves through the machine,
 * and IsDone watches for the completed one.
 */
namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard event's main-menu animation: the switch-over to its bar, or the fly-in and count-up of a level's points.</summary>
public sealed class LeaderboardEventAnimation : MainMenuAnimation
{
    public StateMachine? StateMachine { get; set; }

    public override void Begin() => StateMachine?.SetState<ShowPopupLeaderboardEventState>();

    /// <summary>
    /// A missing machine or one without a current state also counts as done.
    /// </summary>
    public override bool IsDone() => StateMachine?.CurrentState is CompletedState or null;

    /// <summary>The animation with its states under <paramref name="parent"/>.</summary>
    public static LeaderboardEventAnimation Create(GameObject parent, int priority)
    {
        var runtime = parent.Runtime;
        var machine = new GameObject(runtime, "LeaderboardEventAnimation", parent.Transform).AddComponent<StateMachine>();
        State[] states =
        [
            Add<ShowPopupLeaderboardEventState>(machine), Add<WaitForMainMenuUIEventState>(machine), Add<FlyLeaderboardToUIState>(machine),
            Add<IncrementProgressBar>(machine), Add<CompletedState>(machine),
        ];
        machine.Configure(states, null, false);
        // The states change state through this reference, so each needs it before the machine
        // enters one.
        foreach (var state in states)
            state.SetStateMachine(machine);
        // Rests in the completed state, so IsDone holds until Begin is called.
        machine.SetState<CompletedState>();
        return machine.GameObject.AddComponent<LeaderboardEventAnimation>(a => (a.StateMachine, a.PriorityIndex) = (machine, priority));
    }

    private static T Add<T>(StateMachine machine) where T : State, new() => new GameObject(machine.Runtime, typeof(T).Name, machine.Transform).AddComponent<T>();
}
