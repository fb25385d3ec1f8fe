using Fashion;

namespace Collection;

/// <summary>The picture of an item's reward: the medium (or large) view of a clothing piece, the full view of a backdrop, or a star.</summary>
public static class CollectionItemPicture
{
    public const string FallbackAddress = "art/icons/star";

    public static string? AddressOf(Reward? reward, bool large = false) => reward switch
    {
        FashionPieceReward piece when FashionAssetAddresses.IsAddressable(piece.Identifier) => FashionAssetAddresses.ItemAddress(piece.Identifier.StringID,
            piece.Identifier.Slot == FashionPieceSlot.Background ? "_" + FashionAssetAddresses.FULL_SUFFIX : large ? "_L" : "_M"),
        null => null,
        _ => FallbackAddress,
    };
}
