/*
 * Ties the decimal amount label to rewards of class CoinsReward.
 */
namespace Common;

public class CoinsRewardIcon : CountedRewardIcon
{
    public override Type GetRewardType() => typeof(CoinsReward);
}
