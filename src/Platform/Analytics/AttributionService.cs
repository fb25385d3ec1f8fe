using Engine.Timing;

namespace Platform.Analytics;

/// <summary>Stand-in of the attribution SDK: events by name only, written to "attribution.log".</summary>
public sealed class AttributionService(string folder, IUtcClock clock)
    : LocalAnalyticsService("Attribution", new AnalyticsEventLog(folder, "attribution"), clock)
{
    public void SendEvent(string name) => Record(name, []);
}
