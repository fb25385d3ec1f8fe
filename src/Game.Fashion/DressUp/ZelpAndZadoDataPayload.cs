using Newtonsoft.Json;

namespace Fashion;

/// <summary>The metadata of a contest entry: the outfit as outfit JSON and the bonuses the entry earned.</summary>
public sealed class ZelpAndZadoDataPayload
{
    public const string CURRENT_VERSION = "1.0.0";

    [JsonProperty("FashionData")]
    public string FashionData { get; set; } = "";

    [JsonProperty("CrownViewBonus")]
    public int CrownViewBonus { get; set; }

    [JsonProperty("UnwornScoreBonus")]
    public int UnwornScoreBonus { get; set; }

    [JsonProperty("Version")]
    public string Version { get; set; } = CURRENT_VERSION;

    public string ToJson() => ProgressionHandler.ToJson(this);

    /// <summary>The payload in any metadata: none or empty text gives an empty payload, text with a "Version" key is read as a payload
    /// (an empty one when it does not read), and any other text is an older entry holding the bare outfit JSON.</summary>
    public static ZelpAndZadoDataPayload CreateFromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return new ZelpAndZadoDataPayload();
        if (!json.Contains("\"Version\"", StringComparison.Ordinal))
            return new ZelpAndZadoDataPayload { FashionData = json };
        return TryRead(json) ?? new ZelpAndZadoDataPayload();
    }

    /// <summary>The payload in the metadata; none for empty or unreadable text.</summary>
    public static ZelpAndZadoDataPayload? TryRead(string? metadata) =>
        string.IsNullOrEmpty(metadata) ? null : ProgressionHandler.FromJson<ZelpAndZadoDataPayload>(metadata);
}
