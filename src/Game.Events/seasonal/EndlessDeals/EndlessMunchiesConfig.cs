using Newtonsoft.Json;

namespace Events2;

/// <summary>The endless deals' configuration from remote configuration: the ladder in order, the levels a player must have completed, and
/// the analytics subsource of its purchases.</summary>
public sealed class EndlessMunchiesConfig : EventConfig
{
    public const string DefaultDisplayName = "Endless Deals";

    public string DisplayName = DefaultDisplayName;
    [JsonProperty("_analyticsSubsource")] public string AnalyticsSubsource = "";
    [JsonProperty("_eventSteps")] public List<EndlessMunchiesPanel> EventSteps = [];
    [JsonProperty("_requiredLevel")] public int RequiredLevel;
    [JsonProperty("_eventID")] public string EventID = "";
    [JsonProperty("_analyticsID")] public string AnalyticsID = "";
    [JsonProperty("_iapID")] public string IapID = "";

    /// <summary>Why this configuration cannot run a ladder, or none: it needs a step, and a paid step needs its product.</summary>
    public string? Problem()
    {
        if (EventSteps.Count == 0)
            return "it has no steps";
        var unpriced = EventSteps.FindIndex(static s => !s.IsFreeReward && string.IsNullOrEmpty(s.ProductID));
        return unpriced >= 0 ? "paid step " + unpriced + " names no product" : null;
    }
}
