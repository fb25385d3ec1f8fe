namespace Match3;

/// <summary>The player's input on the board as the move search and shuffle see it.</summary>
public interface IBoardInput
{
    bool IsAtRest { get; }

    /// <summary>Puts the input into its shuffling state.</summary>
    void OnShuffle();

    /// <summary>The level has ended: no more input.</summary>
    void OnEndGame()
    {
    }

    void OnResumeGame()
    {
    }

    void OnMasterUnpauseGame()
    {
    }
}
