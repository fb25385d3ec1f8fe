namespace Common;

/// <summary>Holds the reward animations for the whole run; the first one made serves, later ones remove themselves. It only
/// answers the lookup: the screens that hand out a reward run the animation.</summary>
public sealed class RewardAnimationsManager : FirstInstanceComponent<RewardAnimationsManager>, IRewardAnimationRunner
{
    public AllRewardAnimations AllRewardAnimations { get; } = new();

    /// <inheritdoc/>
    public bool TryRun(Reward reward, string key, Transform holder)
    {
        if (AllRewardAnimations.GetAnimation(reward) is not { } template)
            return false;
        template.Create(new GameObject(Runtime, template.RewardClass.Name + "Animation", holder)).Run(reward, key, null);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Runtime.Singletons.Get<RewardAnimationsManager>(), this))
            Runtime.Singletons.Register<IRewardAnimationRunner>(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.Singletons.Unregister<IRewardAnimationRunner>(this);
    }
}
