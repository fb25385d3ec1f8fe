/*
 * Adds a LifecycleProbe to an object and connects it to the given log.
 */
namespace Engine.Tests.Support;

public static class Probes
{
    public static LifecycleProbe AddProbe(this GameObject gameObject, EventLog events) =>
        gameObject.AddComponent<LifecycleProbe>(p => p.Events = events);
}
