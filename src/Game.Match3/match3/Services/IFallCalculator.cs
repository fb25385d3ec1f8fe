namespace Match3;

/// <summary>Gravity's question whether a piece can still come down into a cell.</summary>
public interface IFallCalculator
{
    bool HasFallablePiece(GridPos position, bool fallThroughEmpty, bool checkingDiagonal, bool checkForLoadedPieceSpawner);
}
