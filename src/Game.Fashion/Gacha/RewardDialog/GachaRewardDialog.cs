using Common.ChestRewardDialog;
using Engine.Logging;

namespace Gacha.RewardDialog;

/// <summary>Presents the prizes of a granted gacha reward: the box drops in, opens on a tap, shows the prizes and ends with the
/// gacha summary. It grants nothing.</summary>
public sealed class GachaRewardDialog : ChestRewardDialog
{
    /// <summary>The boxes this dialog presents; empty for every box.</summary>
    public List<string> MatchingGachaBoxes { get; } = [];

    /// <summary>The skeletal box that opens, which wears the skin of the presented box's picture.</summary>
    public GachaChest_Spine? SpineChest { get; set; }

    /// <summary>The box of the reward being presented.</summary>
    public GachaBox? Box { get; private set; }

    public override bool IsForReward(Reward reward) =>
        reward is GachaReward gacha && (MatchingGachaBoxes.Count == 0 || MatchingGachaBoxes.Contains(gacha.GachaBoxName, StringComparer.Ordinal));

    public override void Initialize(Reward reward, Action? onComplete)
    {
        SetOnComplete(onComplete);
        if (reward is not GachaReward gacha)
        {
            Log.Error("GachaRewardDialog cannot show a " + reward.GetRewardType());
            return;
        }
        Rewards = gacha.RolledRewards;
        foreach (var prize in Rewards)
        {
            CurrencyUITracker.Instance?.AddToPending(prize);
            prize.OnPrePresentReward();
        }
        CountToShow = Rewards.Count;
        Box = gacha.GetGachaBox();
        if (TitleText is not null)
            TitleText.Text = Box?.GetDisplayName() ?? gacha.GachaBoxName;
        BoxDisplayKey = Box?.GetBoxImageKey();
        SpineChest?.UseBoxSkin(BoxDisplayKey);
    }
}
