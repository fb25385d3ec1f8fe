namespace Match3;

/// <summary>What the board searches need to know of one piece: its type, whether its variant can be swapped and whether it rests.</summary>
public readonly record struct PieceTraits(Piece.PieceType Type, bool Swipable, bool AtRest)
{
    public static PieceTraits Of(Piece piece) =>
        new(piece.GetPieceType(), piece.GetCurrentPieceVariant()?.IsSwipable ?? true, piece.IsAtRest());

    /// <summary>The traits the piece would have after <see cref="Piece.SetPieceType"/> with <paramref name="type"/>: the last
    /// variant serving the type becomes current, else the current one stays.</summary>
    public static PieceTraits As(Piece piece, Piece.PieceType type)
    {
        piece.BuildDeferredVariant(type);
        var variant = piece.GetCurrentPieceVariant();
        foreach (var candidate in piece.Variants)
            if (candidate.PieceType == type)
                variant = candidate;
        return new(type, variant?.IsSwipable ?? true, piece.IsAtRest());
    }

    public bool IsInteractable => Swipable && AtRest;
}
