/*
 * Returns null, so GachaBox.RollRewards skips the exhausted slot and grants nothing.
 */
namespace Gacha;

public sealed class NoRewardEndOfContentBehavior : GachaEndOfContentBehavior
{
    public override Reward? GetReward(GachaBox box, GachaSlot slot) => null;
}
