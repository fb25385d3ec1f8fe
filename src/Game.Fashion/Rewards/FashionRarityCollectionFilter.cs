/*
 * Selects a collection's clothing pieces by comparing each one's rarity, from its definition or
 * else the reward's own field, with the chosen one.
 */
using Collection;

namespace Fashion;

/// <summary>The clothing pieces of one rarity.</summary>
public sealed class FashionRarityCollectionFilter : CollectionFilter
{
    public FashionPieceRarity Rarity;

    public override List<CollectionItem> GetItems(Collection.Collection collection) =>
        [.. collection.GetItems().Where(i => i.Reward is FashionPieceReward piece && piece.GetRarity() == Rarity)];
}
