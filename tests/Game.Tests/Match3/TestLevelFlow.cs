using Match3;

namespace Game.Tests.Match3;

/// <summary>The level flow as far as the board drives it: moves used and in progress, goals left, and the move-complete
/// listeners run after each counted move.</summary>
public sealed class TestLevelFlow : IMatch3GameMode
{
    public int MovesUsed { get; private set; }
    public int MovesInProgress { get; private set; }
    public bool GoalsRemaining { get; set; } = true;
    public List<(Piece? Moved, Piece? Swapped, Piece.PieceType SwappedType)> CompletedMoves { get; } = [];

    public bool HintSystemEnabled => false;

    public Piece.PieceType GetCoinColorType() => Piece.PieceType.NONE;

    public bool IsLevelBeingWon() => false;

    public bool HasGoalsRemaining() => GoalsRemaining;

    /// <summary>What the player's swipe does before the swap starts.</summary>
    public void OnStartMove() => MovesInProgress++;

    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        MovesUsed++;
        CompletedMoves.Add((movedPiece, swappedPiece, swappedPieceType));
    }

    public void OnInProgressMoveComplete() => MovesInProgress--;
}
