namespace Fashion;

/// <summary>A step of the avatar creation; switching to it stores its class name in the onboarding record unless it says otherwise.</summary>
public abstract class AvatarCreationState : State
{
    public abstract void AdvanceState();

    public virtual void SaveState() => AvatarCreationManager.Existing?.StoreCurrentState(GetName());

    public string GetName() => GetType().Name;

    public AvatarCreationStateMachine? GetAvatarStateMachine() => _stateMachine as AvatarCreationStateMachine;

    protected static AvatarCreationManager Manager => AvatarCreationManager.Existing ?? throw new InvalidOperationException("[AvatarCreation] there is no creation manager");

    /// <summary>Switches the owning machine to the creation state of that type.</summary>
    protected void Switch<T>() where T : AvatarCreationState => _stateMachine?.SetState<T>();

    public override void OnStateUpdate()
    {
    }
}
