using Engine;

namespace Common;

/// <summary>The page default: a reward with no flight of its own lands at once, so no counter keeps waiting for it.</summary>
public sealed class SettleRewardAnimation : PageRewardAnimation
{
    protected override void RunInternal(RewardIcon icon, string key, Transform? parent)
    {
        OnComplete();
        Destroy(GameObject);
    }
}
