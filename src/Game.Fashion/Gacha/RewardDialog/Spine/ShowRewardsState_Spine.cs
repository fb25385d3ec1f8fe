using Engine.Logging;
using Gacha.RewardDialog;

namespace Common.ChestRewardDialog;

/// <summary>The plain prizes of a skeletal chest come up in the rewards panel, and the HUD counts the box's prizes from now on
/// (their pending marks are cleared).</summary>
public sealed class ShowRewardsState_Spine : ShowRewardsState
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (GetComponentInParent<GachaRewardDialog>() is not { } gacha)
        {
            Log.Error("ERROR in ShowRewardsState_Spine: Reward dialig not found! Exiting");
            return;
        }
        foreach (var reward in gacha.Rewards)
            CurrencyUITracker.Existing?.ClearPending(reward);
    }
}
