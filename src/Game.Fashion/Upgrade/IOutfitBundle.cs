using Common.Skinning;

namespace Fashion;

/// <summary>An outfit bundle as the piece upgrade dialog presents it once bought: its rewards and pieces, its name and, for a
/// season's or a contest's look, its kind and skin; the fashion promotions are such bundles.</summary>
public interface IOutfitBundle
{
    string Title { get; }

    OutfitBundleKind Kind { get; }

    IReadOnlyList<Reward> Rewards { get; }

    IEnumerable<FashionPieceReward> PieceRewards { get; }

    SkinningConfig? Skinning { get; }
}
