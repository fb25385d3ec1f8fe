using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>A counted reward of one kind: the picture of its kind, with "x" and the count from two on.</summary>
public abstract class KindRewardIcon<TReward, TKind> : RewardIcon where TReward : KindQuantityReward<TKind> where TKind : struct, Enum
{
    public TextElement? CountText { get; set; }

    public override Type GetRewardType() => typeof(TReward);

    public override Sprite? GetIconSprite(Reward reward) => reward is TReward counted ? SpriteOf(counted.GetKind()) : null;

    /// <summary>The picture of the first entry for <paramref name="kind"/>; none without one.</summary>
    protected abstract Sprite? SpriteOf(TKind kind);

    /// <summary>Adds an entry: <paramref name="sprite"/> pictures <paramref name="kind"/>.</summary>
    public abstract void AddPicture(TKind kind, Sprite? sprite);

    protected override void InitInternal(Reward reward)
    {
        if (IconImage is not null)
            IconImage.Sprite = GetIconSprite(reward);
        if (CountText is not null && reward is TReward counted)
            RewardCountText.Show(CountText, counted.Quantity);
    }

    public override void ShowCount()
    {
        if (CountText is not null && Reward is TReward counted)
            RewardCountText.ShowAlways(CountText, counted.Quantity);
    }
}
