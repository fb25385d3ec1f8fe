using Newtonsoft.Json;

namespace Fashion;

/// <summary>The "CrossPromotions" configuration: the promotions in order and whether to log extra.</summary>
public sealed class CrossPromotionsPayload
{
    [JsonProperty("Version")]
    public int Version { get; set; }

    [JsonProperty("ShowExtraLogging")]
    public bool ShowExtraLogging { get; set; }

    [JsonProperty("Promotions")]
    public List<CrossPromotionInfo> Promotions { get; set; } = [];
}
