namespace Match3;

/// <summary>A piece type with a number, such as the coins an exploded powerup is worth.</summary>
public sealed class PieceTypeValuePair
{
    public Piece.PieceType PieceType;
    public int Value;

    public PieceTypeValuePair()
    {
    }

    public PieceTypeValuePair(Piece.PieceType pieceType, int value)
    {
        PieceType = pieceType;
        Value = value;
    }
}
