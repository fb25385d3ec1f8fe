namespace Gacha;

/// <summary>One draw of a box: a weighted choice among the pools that still have prizes, or the end-of-content result when
/// none has.</summary>
public sealed class GachaSlot
{
    public GachaEndOfContentBehavior? EndOfContentBehavior;
    public List<GachaPoolWeight> Pools = [];

    public Reward? RollReward(GachaBox box, bool includeAllOptions) =>
        ChoosePool(box, includeAllOptions) is { } pool ? pool.ChooseReward(box, includeAllOptions) : EndOfContentBehavior?.GetReward(box, this);

    /// <summary>A pool drawn by weight among those with prizes; none when no pool with prizes has any weight.</summary>
    public GachaPrizePool? ChoosePool(GachaBox box, bool includeAllOptions)
    {
        var available = AvailablePools(box, includeAllOptions);
        var total = available.Sum(static p => p.Weight);
        if (total <= 0)
            return null;
        var roll = Runtime.Current.Random.Range(0, total);
        var sum = 0;
        foreach (var entry in available)
        {
            sum += entry.Weight;
            if (roll < sum)
                return entry.PrizePool;
        }
        return Pools[^1].PrizePool;
    }

    /// <summary>The pools a normal (or an every-option) draw can choose, in list order, each with its count asked once.</summary>
    public List<GachaPoolWeight> AvailablePools(GachaBox box, bool includeAllOptions) =>
        [.. Pools.Where(p => p.PrizePool is not null && p.PrizePool.GetAvailableCount(box, includeAllOptions) > 0)];

    public List<Reward> GetAllRewards(GachaBox box) =>
        Pools.Where(static p => p.PrizePool is not null).Aggregate(new List<Reward>(), (all, p) => Reward.CombineLists(all, p.PrizePool!.GetAllRewards(box, true)));

    public bool IsPoolAvailable(GachaBox box, GachaPrizePool pool, bool includeAllOptions) => pool.GetAvailableCount(box, includeAllOptions) > 0;
}
