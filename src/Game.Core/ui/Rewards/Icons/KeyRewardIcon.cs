/*
 * Ties the "xN" label, hidden for one, to KeyReward.
 */
namespace Common;

public class KeyRewardIcon : QuantityRewardIcon
{
    public override Type GetRewardType() => typeof(KeyReward);
}
