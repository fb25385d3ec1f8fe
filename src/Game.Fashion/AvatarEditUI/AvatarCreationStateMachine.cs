namespace Fashion;

/// <summary>The creation's state machine: every switch ends by letting the state then current store itself, so a switch made
/// inside an entry stores the last state entered.</summary>
public sealed class AvatarCreationStateMachine : StateMachine
{
    public override void SetState(State? state)
    {
        base.SetState(state);
        (CurrentState as AvatarCreationState)?.SaveState();
    }
}
