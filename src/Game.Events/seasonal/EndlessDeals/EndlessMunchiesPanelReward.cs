using Newtonsoft.Json;

namespace Events2;

/// <summary>One reward of a deal.</summary>
public sealed class EndlessMunchiesPanelReward
{
    [JsonProperty("eventReward")] public Reward? EventReward;
}
