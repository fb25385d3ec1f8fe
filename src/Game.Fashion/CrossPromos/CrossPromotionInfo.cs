/*
 * Carries one promotion entry as Newtonsoft.Json fills it; a property absent from the JSON keeps
 * its initial value, so a missing string is empty, a missing number 0 and Enabled false.
 */
using Newtonsoft.Json;

namespace Fashion;

/// <summary>One promoted app of the "CrossPromotions" configuration and the levels at which it shows.</summary>
public sealed class CrossPromotionInfo
{
    [JsonProperty("Enabled")]
    public bool Enabled { get; set; }

    /// <summary>
    /// Names a key of CrossPromoTemplates.All, where case counts: "default" does not match
    /// "Default".
    /// </summary>
    [JsonProperty("PromoTemplate")]
    public string PromoTemplate { get; set; } = "";

    [JsonProperty("ID")]
    public string ID { get; set; } = "";

    [JsonProperty("Name")]
    public string Name { get; set; } = "";

    [JsonProperty("WebAddress")]
    public string WebAddress { get; set; } = "";

    [JsonProperty("FirstShow")]
    public int FirstShow { get; set; }

    [JsonProperty("SecondShow")]
    public int SecondShow { get; set; }

    [JsonProperty("AdditionalShows")]
    public int AdditionalShows { get; set; }

    [JsonProperty("RewardType")]
    public string RewardType { get; set; } = "";

    [JsonProperty("RewardAmount")]
    public int RewardAmount { get; set; }
}
