using Collection;
using Fashion;

namespace Gacha;

/// <summary>The clothing pieces whose one copy is worth exactly <see cref="CrownRewardCount"/> crowns.</summary>
public sealed class FashionCompletionBonusFilter : CollectionFilter
{
    public int CrownRewardCount = 2;

    public override List<CollectionItem> GetItems(Collection.Collection collection) =>
        [.. collection.GetItems().Where(i => i.Reward is FashionPieceReward piece && piece.GetPostMaxDuplicateCrownRewardAmount() == CrownRewardCount)];
}
