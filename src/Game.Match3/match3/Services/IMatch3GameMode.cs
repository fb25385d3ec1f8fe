namespace Match3;

/// <summary>What the board asks of the running match-3 level.</summary>
public interface IMatch3GameMode
{
    bool HintSystemEnabled { get; }

    int ReloadCount => 0;

    /// <summary>The level has been loaded and set up; spawners wait until then.</summary>
    bool IsLoaded => true;

    Piece.PieceType GetCoinColorType();

    /// <summary>The end-of-level manager forces a win, or the player has won.</summary>
    bool IsLevelBeingWon();

    /// <summary>True for endless play, else while some goal is below its threshold.</summary>
    bool HasGoalsRemaining() => true;

    /// <summary>Moves left minus moves in progress is above 0; the board refuses new input otherwise.</summary>
    bool HasMovesRemaining() => true;

    /// <summary>A swap or a tap-to-fire starts.</summary>
    void OnStartMove()
    {
    }

    /// <summary>A swap that spends a move has landed: one move is used and the move-complete listeners run.</summary>
    void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
    }

    /// <summary>A move started by the player has left its swap.</summary>
    void OnInProgressMoveComplete()
    {
    }
}
