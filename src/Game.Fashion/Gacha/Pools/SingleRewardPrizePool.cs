namespace Gacha;

/// <summary>Always exactly one prize, the same reward object every time.</summary>
public sealed class SingleRewardPrizePool : GachaPrizePool
{
    public NonChestReward? Reward;

    public override int GetAvailableCount(GachaBox box, bool includeAllOptions) => Reward is null ? 0 : 1;

    public override Reward? ChooseReward(GachaBox box, bool includeAllOptions) => Reward;

    public override List<Reward> GetAllRewards(GachaBox box, bool includeAllOptions) => Reward is null ? [] : [Reward];
}
