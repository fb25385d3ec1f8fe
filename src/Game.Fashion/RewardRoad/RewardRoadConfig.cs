using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Common;

/// <summary>The reward road: its milestones in order and the looping milestone after them. Milestones without an id get
/// "Brivane_Milestone_" and their place on the road from 1, so a changed requirement keeps every claim; the looping one gets
/// "Brivane_Looping". Claims stored under the former ids, "Brivane_" and the running crown total, are read as these.</summary>
public sealed class RewardRoadConfig
{
    [JsonProperty("_milestones")]
    private List<RewardRoadMilestone> _milestones = [];

    [JsonProperty("_loopingMilestone")]
    private RewardRoadLoopingMilestoneConfig _loopingMilestone = new();

    public RewardRoadConfig()
    {
    }

    public RewardRoadConfig(IEnumerable<RewardRoadMilestone> milestones, RewardRoadLoopingMilestoneConfig loopingMilestone)
    {
        _milestones = [.. milestones];
        _loopingMilestone = loopingMilestone;
        AssignDefaultIds();
    }

    [JsonIgnore]
    public List<RewardRoadMilestone> Milestones => _milestones;

    [JsonIgnore]
    public RewardRoadLoopingMilestoneConfig LoopingMilestone => _loopingMilestone;

    public void AssignDefaultIds()
    {
        var total = 0;
        for (var i = 0; i < _milestones.Count; i++)
        {
            var milestone = _milestones[i];
            total += milestone.CrownScoreRequired;
            if (!string.IsNullOrEmpty(milestone.ID))
                continue;
            milestone.ID = string.Format(CultureInfo.InvariantCulture, "Brivane_Milestone_{0}", i + 1);
            milestone.FormerID = string.Format(CultureInfo.InvariantCulture, "Brivane_{0}", total);
        }
        _loopingMilestone.ID = RewardRoadLoopingMilestoneConfig.DEFAULT_MILESTONE_ID;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        _milestones ??= [];
        _loopingMilestone ??= new();
        AssignDefaultIds();
    }
}
