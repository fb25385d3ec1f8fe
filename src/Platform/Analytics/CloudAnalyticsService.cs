using Engine.Timing;

namespace Platform.Analytics;

/// <summary>Stand-in of the cloud analytics service: custom events with named text, integer or double values, written to "cloud-analytics.log".</summary>
public sealed class CloudAnalyticsService(string folder, IUtcClock clock)
    : LocalAnalyticsService("CloudAnalytics", new AnalyticsEventLog(folder, "cloud-analytics"), clock)
{
    public void RecordCustomEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) => Record(name, parameters);
}
