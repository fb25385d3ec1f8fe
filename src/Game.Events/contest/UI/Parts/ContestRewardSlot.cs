using Engine.UI;
namespace Events2;

/// <summary>A place on a contest screen that shows one reward's icon; showing another reward replaces it.</summary>
public static class ContestRewardSlot
{
    public static RewardIcon? Show(RectTransform slot, Reward? reward)
    {
        for (var i = slot.Transform.ChildCount - 1; i >= 0; i--)
            Component.Destroy(slot.Transform.GetChild(i).GameObject);
        return reward is null ? null : RewardsManager.Instance?.CreateRewardIcon(reward, slot);
    }
}
