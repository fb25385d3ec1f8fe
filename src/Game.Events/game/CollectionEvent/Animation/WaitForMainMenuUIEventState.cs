namespace Events2.CollectionEventAnimation;

/// <summary>Waits until the menu's counters stop animating.</summary>
public sealed class WaitForMainMenuUIEventState : MainMenuAnimationCollectionEventState
{
    public override void OnStateUpdate()
    {
        if (Meta.Instance?.IsAnimatingUI() != true)
            _stateMachine?.SetState<FlyCollectionToUIEventState>();
    }
}
