using Fashion;

namespace Collection;

/// <summary>Finds the collection item of a worn clothing piece, taken at its full level.</summary>
public static class PieceCollectionItems
{
    public static CollectionItem? Of(FashionPieceData piece) =>
        AllCollectionsManager.Existing?.GetCollectionItem(FashionPieceReward.ForPiece(piece.Identifier));
}
