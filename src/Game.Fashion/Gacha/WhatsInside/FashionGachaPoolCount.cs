using Fashion;

namespace Gacha;

/// <summary>The clothing pieces of one rarity. A second pool of that rarity in the same slot adds its weight, so the row's
/// chance is the slot's real chance of that rarity.</summary>
public sealed class FashionGachaPoolCount(CollectionGachaPrizePool pool, double weight, FashionPieceRarity? rarity) : GachaPoolCount(pool, weight)
{
    public FashionPieceRarity? Rarity { get; } = rarity;

    public static FashionPieceRarity? RarityOf(GachaPrizePool pool) =>
        pool is CollectionGachaPrizePool { Filter: FashionRarityCollectionFilter filter } ? filter.Rarity : null;

    public override bool ShouldCombine(GachaPrizePool other) => RarityOf(other) is { } rarity && rarity == Rarity;

    public override void Combine(GachaPoolWeight other) => Weight += other.Weight;

    public override string GetDisplayName() => Rarity?.ToString() ?? "Pieces";

    public int GetItemCount(GachaBox box, bool includeAllAvailable) => Pool.GetAvailableCount(box, includeAllAvailable);
}
