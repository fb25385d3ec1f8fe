using Newtonsoft.Json;

namespace Hiro;

/// <summary>One row of a cohort board as the server sends it.</summary>
public sealed class EventLeaderboardScore
{
    [JsonProperty("id")]
    public string? Id { get; set; }

    [JsonProperty("username")]
    public string? Username { get; set; }

    [JsonProperty("rank")]
    public long Rank { get; set; }

    [JsonProperty("score")]
    public long Score { get; set; }

    [JsonProperty("subscore")]
    public long Subscore { get; set; }

    [JsonProperty("metadata")]
    public string? Metadata { get; set; }
}
