using Common;
using Engine.Core;

namespace Gacha;

/// <summary>An inner weighted draw among its items. The first item whose running weight reaches the roll wins, so a roll of 0
/// picks the first item whatever its weight.</summary>
public sealed class RandomRewardPrizePool : GachaPrizePool
{
    public List<GachaRewardItem> Items = [];

    public override int GetAvailableCount(GachaBox box, bool includeAllOptions) => Items.Count;

    public override List<Reward> GetAllRewards(GachaBox box, bool includeAllOptions) => [.. Items.Where(static i => i.Reward is not null).Select(static i => i.Reward!)];

    public override Reward? ChooseReward(GachaBox box, bool includeAllOptions)
    {
        if (Items.Count == 0)
            return null;
        var total = Items.Sum(static i => i.Weight);
        var roll = total > 0 ? Runtime.Current.Random.Range(0, total) : 0;
        var sum = 0;
        foreach (var item in Items)
        {
            sum += item.Weight;
            if (sum >= roll)
                return item.Reward;
        }
        return Items[0].Reward;
    }
}
