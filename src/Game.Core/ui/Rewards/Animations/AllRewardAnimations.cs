namespace Common;

/// <summary>The presentation animations of reward classes; a reward finds the one made for its exact class.</summary>
public sealed class AllRewardAnimations
{
    public List<RewardAnimationTemplate> Animations { get; } = [];

    public RewardAnimationTemplate? GetAnimation(Reward reward) => Animations.FirstOrDefault(a => a.RewardClass == reward.GetType());
}
