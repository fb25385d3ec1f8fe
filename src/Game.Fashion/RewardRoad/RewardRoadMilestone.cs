using Newtonsoft.Json;

namespace Common;

/// <summary>One stop of the reward road: reached after <see cref="CrownScoreRequired"/> more crowns than the stop before it.</summary>
public class RewardRoadMilestone
{
    [JsonProperty("id")]
    private string _id = "";

    [JsonProperty("_crown_score_required")]
    private int _crownScoreRequired;

    [JsonProperty("_rewards")]
    private List<Reward> _rewards = [];

    public RewardRoadMilestone()
    {
    }

    public RewardRoadMilestone(int crownScoreRequired, IEnumerable<Reward> rewards, string id = "")
    {
        _crownScoreRequired = crownScoreRequired;
        _rewards = [.. rewards];
        _id = id;
    }

    /// <summary>The milestone's id; set only while it is empty.</summary>
    [JsonIgnore]
    public string ID
    {
        get => _id;
        set
        {
            if (string.IsNullOrEmpty(_id))
                _id = value;
        }
    }

    /// <summary>The id a default-named milestone had before ids stopped following the crown totals; claims under it count as its own.</summary>
    [JsonIgnore]
    public string? FormerID { get; set; }

    [JsonIgnore]
    public int CrownScoreRequired => _crownScoreRequired;

    [JsonIgnore]
    public List<Reward> Rewards => _rewards;
}
