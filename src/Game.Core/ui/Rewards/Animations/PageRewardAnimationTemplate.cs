namespace Common;

/// <summary>A page animation template: the reward types it serves and how a run's animation is made on its own object.</summary>
public sealed record PageRewardAnimationTemplate(IReadOnlyList<string> RewardTypes, Func<GameObject, PageRewardAnimation> Create)
{
    public static PageRewardAnimationTemplate Of<T>(params string[] rewardTypes) where T : PageRewardAnimation, new() =>
        new(rewardTypes, static go => go.AddComponent<T>());

    public bool IsFor(RewardIcon icon) => icon.Reward is { } reward && RewardTypes.Contains(reward.GetRewardType());
}
