using Newtonsoft.Json;

namespace Hiro;

/// <summary>The player's cohort of an event board: times in seconds (a claim time of 0: never claimed), sizes, rows and the can-claim flag.</summary>
public sealed class EventLeaderboard
{
    [JsonProperty("id")]
    public string? Id { get; set; }

    [JsonProperty("count")]
    public long Count { get; set; }

    [JsonProperty("max_count")]
    public long MaxCount { get; set; }

    [JsonProperty("end_time_sec")]
    public long EndTimeSec { get; set; }

    [JsonProperty("expiry_time_sec")]
    public long ExpiryTimeSec { get; set; }

    [JsonProperty("claim_time_sec")]
    public long ClaimTimeSec { get; set; }

    [JsonProperty("can_claim")]
    public bool CanClaim { get; set; }

    [JsonProperty("scores")]
    public List<EventLeaderboardScore> Scores { get; set; } = [];
}
