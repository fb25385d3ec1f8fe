namespace Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The touch ended without a release, for example the pointer left the window; not a release.</summary>
    Canceled,
}
