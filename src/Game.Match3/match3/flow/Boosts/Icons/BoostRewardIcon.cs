using Common;
using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>A boost reward: the picture of its kind, with "x" and the count from two on.</summary>
public sealed class BoostRewardIcon : RewardIcon
{
    public List<BoostIcon> Icons { get; } = [];
    public TextElement? CountText { get; set; }

    public override Type GetRewardType() => typeof(BoostReward);

    public override Sprite? GetIconSprite(Reward reward) => reward is BoostReward boost ? Icons.FirstOrDefault(i => i.BoostType == boost.BoostType)?.Sprite : null;

    protected override void InitInternal(Reward reward)
    {
        if (IconImage is not null)
            IconImage.Sprite = GetIconSprite(reward);
        if (CountText is not null && reward is BoostReward boost)
            RewardCountText.Show(CountText, boost.Quantity);
    }

    public override void ShowCount()
    {
        if (CountText is not null && Reward is BoostReward boost)
            RewardCountText.ShowAlways(CountText, boost.Quantity);
    }
}
