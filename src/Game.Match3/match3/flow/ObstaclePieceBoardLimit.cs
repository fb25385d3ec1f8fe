namespace Match3;

/// <summary>The most pieces of one special type on the board at once.</summary>
public sealed class ObstaclePieceBoardLimit
{
    public const int NoLimit = 1000;

    public string? PieceType;
    public int BoardLimit = NoLimit;
    public int ColumnSpecifiedBoardLimit = NoLimit;
    public bool UseBoardLimitAsMaster;

    public Piece.PieceType GetPieceType() => LevelConfigFile.GetPieceType(PieceType);
}
