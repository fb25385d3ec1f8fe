namespace Match3;

/// <summary>The variant that serves DUCK and BIGDUCK: it sizes the piece and sets up a single duck or a tethered big duck.</summary>
public interface IDuckVariant
{
    void SetSize(Piece.PieceType type);

    void InitLittleDuck();

    void InitBigDuck(Piece masterPiece);
}
