using Newtonsoft.Json;

namespace Common;

/// <summary>How much a level of one difficulty key multiplies its season pass progress.</summary>
public sealed class SeasonPassRewardModifier
{
    [JsonProperty] public string ModifierKey = "";
    [JsonProperty] public int ModifierValue = 1;

    public SeasonPassRewardModifier()
    {
    }

    public SeasonPassRewardModifier(string key, int value) => (ModifierKey, ModifierValue) = (key, value);
}
