/*
 * Appends a template for each of three reward animations to the given list; a second Configure on
 * the same list would add them again.
 */
namespace Match3;

/// <summary>The match-3 rewards' presentation animations.</summary>
public static class BoostRewardAnimations
{
    public static void Configure(AllRewardAnimations animations) => animations.Animations.AddRange(
    [
        RewardAnimationTemplate.Of<BoostRewardAnimation>(),
        RewardAnimationTemplate.Of<InfiniteBoostRewardAnimation>(),
        RewardAnimationTemplate.Of<PowerupRewardAnimation>(),
    ]);
}
