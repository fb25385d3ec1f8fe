using Engine.Timing;

namespace Gacha;

/// <summary>An inner weighted draw among its items, each drawn with the chance of its weight over the pool's total.</summary>
public sealed class RandomRewardPrizePool : GachaPrizePool
{
    public List<GachaRewardItem> Items = [];

    public override int GetAvailableCount(GachaBox box, bool includeAllOptions) => Items.Count;

    public override List<Reward> GetAllRewards(GachaBox box, bool includeAllOptions) => [.. Items.Where(static i => i.Reward is not null).Select(static i => i.Reward!)];

    public override Reward? ChooseReward(GachaBox box, bool includeAllOptions) =>
        WeightedDraw.Pick(Items, static i => i.Weight, static total => Runtime.Current.Random.Range(0, total))?.Reward;
}
