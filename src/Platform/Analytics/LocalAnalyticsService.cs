using Engine.Logging;
using Engine.Timing;

namespace Platform.Analytics;

/// <summary>Base of the local analytics stand-ins: each event goes to the service's event log. Told to fail, it throws as a broken SDK would.</summary>
public abstract class LocalAnalyticsService(string serviceName, AnalyticsEventLog log, IUtcClock clock)
{
    public string ServiceName { get; } = serviceName;

    public AnalyticsEventLog EventLog { get; } = log;

    /// <summary>When set, every call throws instead of logging.</summary>
    public bool SimulateFailure { get; set; }

    protected void Record(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        if (SimulateFailure)
            throw new InvalidOperationException($"{ServiceName}: simulated failure on '{eventName}'");
        Log.Debug($"[{ServiceName}] {eventName}");
        EventLog.Append(clock.UtcNow, eventName, parameters);
    }
}
