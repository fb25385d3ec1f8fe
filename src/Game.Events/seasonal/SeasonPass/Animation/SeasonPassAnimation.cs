namespace Events2.SeasonPassAnimation;

/// <summary>The season pass's main-menu animation: an item flies into the pass's button, the button squishes and its ring
/// counts up from the progress before the level to the progress now. After a lost level it is done at once.</summary>
public sealed class SeasonPassAnimation : MainMenuAnimation
{
    public StateMachine? StateMachine { get; set; }
    public SeasonPassEvent? Event { get; set; }

    public static SeasonPassAnimation? Instance => Runtime.CurrentOrNull?.Singletons.Get<SeasonPassAnimation>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
    }

    public override void Begin() => StateMachine?.SetState<FlyToUIState>();

    public override bool IsDone() => StateMachine?.CurrentState is CompletedState;
}
