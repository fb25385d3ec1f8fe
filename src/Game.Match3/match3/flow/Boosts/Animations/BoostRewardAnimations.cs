namespace Match3;

/// <summary>The match-3 rewards' presentation animations.</summary>
public static class BoostRewardAnimations
{
    public static void Configure(RewardAnimationsManager manager) => manager.AllRewardAnimations.Animations.AddRange(
    [
        RewardAnimationTemplate.Of<BoostRewardAnimation>(),
        RewardAnimationTemplate.Of<InfiniteBoostRewardAnimation>(),
        RewardAnimationTemplate.Of<PowerupRewardAnimation>(),
    ]);
}
