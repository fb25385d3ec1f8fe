using Common;

namespace Game.App;

/// <summary>The icon of a gacha box reward: the closed box.</summary>
public sealed class GachaBoxRewardIcon : QuantityRewardIcon
{
    public const string Picture = "art/gacha/box_closed";

    public override Type GetRewardType() => typeof(Gacha.GachaReward);
}
