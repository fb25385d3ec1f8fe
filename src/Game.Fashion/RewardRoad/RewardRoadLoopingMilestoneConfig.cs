
namespace Common;

/// <summary>The milestone after the road's end, reached again every time its crowns are earned once more.</summary>
public sealed class RewardRoadLoopingMilestoneConfig : RewardRoadMilestone
{
    public const string DEFAULT_MILESTONE_ID = "Brivane_Looping";

    public RewardRoadLoopingMilestoneConfig()
    {
    }

    public RewardRoadLoopingMilestoneConfig(int crownScoreRequired, IEnumerable<Reward> rewards, string id = "")
        : base(crownScoreRequired, rewards, id)
    {
    }
}
