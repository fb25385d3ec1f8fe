namespace Match3;

/// <summary>The sprite a part shows for one colour.</summary>
public sealed record PieceTypeSpriteAddress(Piece.PieceType PieceType, string SpriteAddress)
{
    public static PieceTypeSpriteAddress? GetPairFromList(IEnumerable<PieceTypeSpriteAddress> pairs, Piece.PieceType type) =>
        pairs.FirstOrDefault(p => p.PieceType == type);
}
