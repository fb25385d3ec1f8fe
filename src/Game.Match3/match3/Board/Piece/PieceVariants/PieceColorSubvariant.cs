using Engine;

namespace Match3;

/// <summary>The visual object shown for one colour of a coloured special piece.</summary>
public sealed class PieceColorSubvariant
{
    public Piece.PieceType ColorType;
    public GameObject? View;
}
