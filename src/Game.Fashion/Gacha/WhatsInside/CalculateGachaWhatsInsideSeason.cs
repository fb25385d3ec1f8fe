namespace Gacha;

/// <summary>A box's contents as rows per kind of prize, each with the best chance any one slot gives it. The pools weighed are
/// exactly those the next normal roll can choose, and every one of them counts in the slot's total (a random reward pool gets
/// no row but keeps its share), so a row's chance is its slot's real draw probability.</summary>
public sealed class CalculateGachaWhatsInsideSeason
{
    public List<SlotPoolItems> SlotPools { get; } = [];
    public List<GachaPoolCount> BestOddsPools { get; } = [];
    public List<FashionGachaPoolCount> AllFasionPools { get; } = [];
    public List<SingleRewardGachaPoolCount> AllSingleRewardPools { get; } = [];

    public void Run(GachaBox box, bool includeAllRewards)
    {
        SlotPools.Clear();
        BestOddsPools.Clear();
        AllFasionPools.Clear();
        AllSingleRewardPools.Clear();
        foreach (var slot in box.Slots)
            SlotPools.Add(RowsOf(box, slot, includeAllRewards));
        foreach (var row in SlotPools.SelectMany(static s => s.Pools).Where(static r => r.Odds > 0))
        {
            if (BestOddsPools.FirstOrDefault(b => b.ShouldCombine(row.Pool)) is { } best)
                best.Odds = Math.Max(best.Odds, row.Odds);
            else
                BestOddsPools.Add(row);
        }
        AllFasionPools.AddRange(BestOddsPools.OfType<FashionGachaPoolCount>());
        AllSingleRewardPools.AddRange(BestOddsPools.OfType<SingleRewardGachaPoolCount>());
    }

    private static SlotPoolItems RowsOf(GachaBox box, GachaSlot slot, bool includeAllRewards)
    {
        var rows = new SlotPoolItems();
        var available = slot.AvailablePools(box, includeAllRewards);
        foreach (var entry in available)
        {
            if (rows.Pools.FirstOrDefault(r => r.ShouldCombine(entry.PrizePool!)) is { } row)
                row.Combine(entry);
            else if (NewRow(entry) is { } made)
                rows.Pools.Add(made);
        }
        rows.TotalWeight = available.Sum(static p => (double)p.Weight);
        foreach (var row in rows.Pools)
            row.Odds = rows.TotalWeight > 0 ? row.Weight / rows.TotalWeight : 0;
        return rows;
    }

    private static GachaPoolCount? NewRow(GachaPoolWeight entry) => entry.PrizePool switch
    {
        CollectionGachaPrizePool pool => new FashionGachaPoolCount(pool, entry.Weight, FashionGachaPoolCount.RarityOf(pool)),
        SingleRewardPrizePool pool => new SingleRewardGachaPoolCount(pool, entry.Weight),
        _ => null,
    };
}
