namespace Match3;

/// <summary>The move search: does the board offer the player at least one move.</summary>
public interface IMovesRemainingCalculator
{
    bool HasMovesRemaining();
}
