using Fashion;

namespace Gacha.Makeup;

/// <summary>A makeup box's first slot by completion bonus: how many pieces of each bonus it holds, and one weight per pool that
/// the draw can choose. Each pool is expected to hold pieces of one bonus, so a pool's share of the weights is the chance of its
/// bonus.</summary>
public sealed class CalculateGachaWhatsInsideMakeup
{
    public List<ItemCount> ItemCounts { get; } = [];
    public List<RarityOdds> RarityOdds { get; } = [];

    public void Run(GachaBox box, bool includeAllRewards)
    {
        ItemCounts.Clear();
        RarityOdds.Clear();
        var pools = box.Slots.FirstOrDefault()?.Pools.Where(static p => p.PrizePool is not null) ?? [];
        foreach (var entry in pools)
        {
            var rewards = entry.PrizePool!.GetAllRewards(box, includeAllRewards);
            foreach (var bonus in rewards.Select(CompletionBonusOf))
                CountOf(bonus).Count++;
            if (rewards.Count > 0)
                RarityOdds.Add(new RarityOdds { CompletionBonus = CompletionBonusOf(rewards[0]), Weight = entry.Weight });
        }
        Sort(ItemCounts);
        Sort(RarityOdds);
    }

    public static int GetCompletionBonus(FashionPieceReward piece) => piece.GetPostMaxDuplicateCrownRewardAmount();

    /// <summary>A piece's bonus; a reward that is no piece counts as bonus 0.</summary>
    private static int CompletionBonusOf(Reward reward) => reward is FashionPieceReward piece ? GetCompletionBonus(piece) : 0;

    private ItemCount CountOf(int bonus)
    {
        if (ItemCounts.FirstOrDefault(c => c.CompletionBonus == bonus) is { } found)
            return found;
        var added = new ItemCount { CompletionBonus = bonus };
        ItemCounts.Add(added);
        return added;
    }

    private static void Sort<T>(List<T> entries)
        where T : RarityInfo
    {
        var sorted = entries.OrderByDescending(static e => e.CompletionBonus).ToList();
        entries.Clear();
        entries.AddRange(sorted);
    }
}
