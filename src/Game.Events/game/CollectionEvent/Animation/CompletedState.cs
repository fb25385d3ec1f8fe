namespace Events2.CollectionEventAnimation;

/// <summary>The animation is over.</summary>
public sealed class CompletedState : MainMenuAnimationCollectionEventState
{
}
