using Engine.Timing;

namespace Platform.Analytics;

/// <summary>Stand-in of the mobile analytics SDK: events by name with typed parameters, written to "mobile-analytics.log".</summary>
public sealed class MobileAnalyticsService(string folder, IUtcClock clock)
    : LocalAnalyticsService("MobileAnalytics", new AnalyticsEventLog(folder, "mobile-analytics"), clock)
{
    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Record(name, parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    public void LogEvent(string name) => Record(name, []);
}
