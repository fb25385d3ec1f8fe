namespace Match3;

/// <summary>One life of a piece. The pool hands a plain gem's component out again, so a holder that keeps a piece across frames
/// and only asks "is it the same one" keeps this: another life of the same component is another piece.</summary>
public readonly record struct PieceLife(Piece Piece, int Life)
{
    public PieceLife(Piece piece) : this(piece, piece.Life)
    {
    }

    /// <summary>False once this life has left the board, even when the component is back in another life.</summary>
    public bool IsCurrent => !Piece.IsDestroyed && Piece.Life == Life;
}
