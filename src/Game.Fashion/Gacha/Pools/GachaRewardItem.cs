/*
 * Pairs a prize with the weight RandomRewardPrizePool draws it by.
 */
namespace Gacha;

public sealed class GachaRewardItem
{
    public int Weight;
    public Reward? Reward;
}
