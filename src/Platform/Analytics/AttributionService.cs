/*
 * Names events for the attribution log and turns an ad revenue record into name and value pairs;
 * both routes end in the base class's Record, which throws instead of logging while
 * SimulateFailure is set.
 */
using Engine.Timing;

namespace Platform.Analytics;

/// <summary>Stand-in of the attribution SDK: events by name, and ad revenue, written to "attribution.log".</summary>
public sealed class AttributionService(string folder, IUtcClock clock)
    : LocalAnalyticsService("Attribution", new AnalyticsEventLog(folder, "attribution"), clock)
{
    public const string AdRevenueEvent = "ad_revenue";

    public void SendEvent(string name) => Record(name, []);

    /// <summary>
    /// The values go in with their own types, not as text.
    /// </summary>
    public void SendAdRevenue(AdRevenueRecord revenue) => Record(AdRevenueEvent,
    [
        new("mediation_platform", revenue.MediationPlatform), new("currency", revenue.Currency), new("revenue", revenue.Revenue),
        new("ad_unit_id", revenue.AdUnitId), new("ad_unit_name", revenue.AdUnitName), new("impression_id", revenue.ImpressionId),
        new("network_name", revenue.NetworkName), new("ad_type", revenue.AdType),
    ]);
}
