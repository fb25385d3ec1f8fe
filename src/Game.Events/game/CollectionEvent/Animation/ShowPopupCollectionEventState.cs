namespace Events2.CollectionEventAnimation;

/// <summary>Goes on to the fill once the start popup was seen; before that the animation ends at once (the view manager queues
/// the popup).</summary>
public sealed class ShowPopupCollectionEventState : MainMenuAnimationCollectionEventState
{
    public override void OnEnter()
    {
        if (Event?.WasPopupDialogShown() == true)
            _stateMachine?.SetState<WaitForMainMenuUIEventState>();
        else
            _stateMachine?.SetState<CompletedState>();
    }
}
