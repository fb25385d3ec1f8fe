/*
 * Ties the quantity icon to FashionCrownReward and holds the crown picture's address.
 */
namespace Fashion;

public sealed class FashionCrownRewardIcon : QuantityRewardIcon
{
    public const string Picture = "art/gacha/crown";

    public override Type GetRewardType() => typeof(FashionCrownReward);
}
