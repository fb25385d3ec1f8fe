namespace Match3;

/// <summary>A way of turning a drag into a swipe direction.</summary>
public abstract class Match3Swiping : Component
{
    public abstract void StartSwiping();

    public abstract Directions CheckForSwipe();

    public abstract void StopSwiping();
}
