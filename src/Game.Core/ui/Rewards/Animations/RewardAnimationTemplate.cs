namespace Common;

/// <summary>A reward animation template: the reward class it presents and how a run's animation is made on its own object.</summary>
public sealed record RewardAnimationTemplate(Type RewardClass, Func<GameObject, RewardAnimation> Create)
{
    public static RewardAnimationTemplate Of<T>() where T : RewardAnimation, new() => new(new T().GetRewardType(), static go => go.AddComponent<T>());
}
