using Newtonsoft.Json;

namespace Common;

/// <summary>The game server's ban record of the player.</summary>
public sealed class BanInfo
{
    public const string CHEATER_LEADERBOARD_PREFIX = "cheaters_";

    [JsonProperty("BanState")]
    public BanState BanState { get; set; }

    /// <summary>A date and time read as UTC by the ban check.</summary>
    [JsonProperty("BanEndDate")]
    public string? BanEndDate { get; set; }

    public static BanInfo? GetFromJson(string json) => SerializeJSON.FromJson<BanInfo>(json, null, SerializeJSON.CreateSettings(convertEnumToString: true));
}
