namespace Common;

/// <summary>The icon templates, matched by the reward's exact class: a subclass without its own template gets none.</summary>
public sealed class RewardIcons
{
    public List<RewardIconTemplate> Icons { get; } = [];

    public RewardIconTemplate? GetRewardIcon(Reward reward) => Icons.FirstOrDefault(template => template.RewardClass == reward.GetType());
}
