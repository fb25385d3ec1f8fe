namespace Events2.CollectionEventAnimation;

/// <summary>Base of the collection event's main-menu animation states: <see cref="Event"/> is the active collection event.</summary>
public abstract class MainMenuAnimationCollectionEventState : State
{
    public static CollectionEvent? Event => CollectionEvent.Current;

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }
}
