using Common;
using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>A powerup reward: the picture of its kind, with "x" and the count from two on.</summary>
public sealed class PowerupRewardIcon : RewardIcon
{
    public List<PowerupIcon> Icons { get; } = [];
    public TextElement? CountText { get; set; }

    public override Type GetRewardType() => typeof(PowerupReward);

    public override Sprite? GetIconSprite(Reward reward) => reward is PowerupReward powerup ? Icons.FirstOrDefault(i => i.PowerupType == powerup.PowerupType)?.Sprite : null;

    protected override void InitInternal(Reward reward)
    {
        if (IconImage is not null)
            IconImage.Sprite = GetIconSprite(reward);
        if (CountText is not null && reward is PowerupReward powerup)
            RewardCountText.Show(CountText, powerup.Quantity);
    }

    public override void ShowCount()
    {
        if (CountText is not null && Reward is PowerupReward powerup)
            RewardCountText.ShowAlways(CountText, powerup.Quantity);
    }

    public override void HideText() => CountText?.GameObject.SetActive(false);
}
