/*
 * Stands between the input code and one `Match3Swiping` strategy, with `Mode` guarding the
 * forwarded calls: while no strategy is set they log an error and do nothing, and `CheckForSwipe`
 * answers `NONE`.
 */
using Engine.Logging;

namespace Match3;

/// <summary>Holds the active swipe strategy and forwards to it.</summary>
public sealed class SwipeManager : Component
{
    public const string NoModeError = "No swiping implementation selected";

    public static SwipeManager? Instance => Match3Services.Find<SwipeManager>();

    public Match3Swiping? CurrentSwipeMode { get; set; }

    public void StartSwiping()
    {
        if (Mode() is { } mode)
            mode.StartSwiping();
    }

    public Directions CheckForSwipe() => Mode()?.CheckForSwipe() ?? Directions.NONE;

    public void StopSwiping()
    {
        if (Mode() is { } mode)
            mode.StopSwiping();
    }

    public Match3Swiping? GetSwipeMode() => CurrentSwipeMode;

    public void SetSwipeMode<T>() where T : Match3Swiping
    {
        // Inactive strategies are found too; if none matches, the mode set before stays in force.
        var found = GetComponentInChildren<T>(includeInactive: true);
        if (found is null)
            Log.Error(string.Format("Cannot find swiping implementation: {0}", typeof(T).Name));
        else
            CurrentSwipeMode = found;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    /// <summary>
    /// Logs at each call, so polling for a swipe without a strategy repeats the error.
    /// </summary>
    private Match3Swiping? Mode()
    {
        if (CurrentSwipeMode is null)
            Log.Error(NoModeError);
        return CurrentSwipeMode;
    }
}
