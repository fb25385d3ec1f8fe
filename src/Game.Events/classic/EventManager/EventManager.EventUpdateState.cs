/*
 * Numbers the update loop's steps; RunCurrentStep has no case for None, so the loop rests there
 * until another step is set.
 */
namespace Common;

public sealed partial class EventManager
{
    /// <summary>The steps of the update loop.</summary>
    public enum EventUpdateState
    {
        None = 0,
        ActivateRunningEvents = 1,
        UpdateRunningEvents = 2,
        PostUpdateRunningEvents = 3,
        EndCompletedEvents = 4,
        CheckPendingEvents = 5,
        CheckExpiredEvents = 6,
        EndExpiredEvents = 7,
        StartQueuedEvents = 8,
    }
}
