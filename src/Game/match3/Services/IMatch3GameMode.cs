namespace Match3;

/// <summary>What the board asks of the running match-3 level.</summary>
public interface IMatch3GameMode
{
    bool HintSystemEnabled { get; }

    Piece.PieceType GetCoinColorType();

    /// <summary>The end-of-level manager forces a win, or the player has won.</summary>
    bool IsLevelBeingWon();
}
