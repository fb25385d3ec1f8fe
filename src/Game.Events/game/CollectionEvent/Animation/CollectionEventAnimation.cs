namespace Events2.CollectionEventAnimation;

/// <summary>The collection event's main-menu animation: after the menu's own intro the level's items fly into the bar, the bar
/// fills to the new progress, swapping the reward at each milestone, and the milestone rewards won are granted and presented.</summary>
public sealed class CollectionEventAnimation : MainMenuAnimation
{
    public StateMachine? StateMachine { get; set; }

    /// <summary>The event the view manager handed the animation to.</summary>
    public CollectionEvent? Event { get; set; }

    public static CollectionEventAnimation? Instance => Runtime.CurrentOrNull?.Singletons.Get<CollectionEventAnimation>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
    }

    public override void Begin() => StateMachine?.SetState<ShowPopupCollectionEventState>();

    public override bool IsDone() => StateMachine?.CurrentState is CompletedState or null;

    public T? GetState<T>() where T : State => StateMachine?.GetState<T>();

    /// <summary>The animation with its states under <paramref name="parent"/>.</summary>
    public static CollectionEventAnimation Create(GameObject parent, int priority)
    {
        var runtime = parent.Runtime;
        var machine = new GameObject(runtime, "CollectionEventAnimation", parent.Transform).AddComponent<StateMachine>();
        State[] states =
        [
            Add<ShowPopupCollectionEventState>(machine), Add<WaitForMainMenuUIEventState>(machine), Add<FlyCollectionToUIEventState>(machine),
            Add<IncrementProgressBar>(machine),
            Add<PresentRewards>(machine), Add<CompletedState>(machine),
        ];
        machine.Configure(states, null, false);
        foreach (var state in states)
            state.SetStateMachine(machine);
        machine.SetState<CompletedState>();
        return machine.GameObject.AddComponent<CollectionEventAnimation>(a => (a.StateMachine, a.PriorityIndex) = (machine, priority));
    }

    private static T Add<T>(StateMachine machine) where T : State, new() => new GameObject(machine.Runtime, typeof(T).Name, machine.Transform).AddComponent<T>();
}
