namespace Common;

/// <summary>The page default: a reward with no flight of its own lands at once, so no counter keeps waiting for it; one
/// whose class has a presentation animation (boosts, powerups) plays it on the way.</summary>
public sealed class SettleRewardAnimation : PageRewardAnimation
{
    protected override void RunInternal(RewardIcon icon, string key, Transform? parent)
    {
        if (icon.Reward is { } reward && Transform.Parent is { } holder)
            Runtime.Singletons.Get<IRewardAnimationRunner>()?.TryRun(reward, key, holder);
        OnComplete();
        Destroy(GameObject);
    }
}
