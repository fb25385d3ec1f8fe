using Engine;

namespace Common;

/// <summary>Unlimited lives fly to the lives counter as one item carrying their minutes.</summary>
public sealed class InfiniteLivesRewardAnimation : PageRewardAnimation
{
    protected override void RunInternal(RewardIcon icon, string key, Transform? parent)
    {
        var minutes = icon.Reward is InfiniteLivesReward lives ? lives.Minutes : 0;
        if (Runtime.Singletons.Get<IRewardUIManager>() is { } rewards)
            rewards.SpawnReward(key, IRewardUIManager.RewardType.LIVES, minutes, () => Destroy(GameObject));
        else
            Destroy(GameObject);
    }
}
