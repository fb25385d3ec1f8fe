namespace Match3;

/// <summary>The player's input on the board as the move search and shuffle see it.</summary>
public interface IBoardInput
{
    bool IsAtRest { get; }

    /// <summary>Puts the input into its shuffling state.</summary>
    void OnShuffle();
}
