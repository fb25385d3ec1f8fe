namespace Match3;

/// <summary>Makes the won level's end state with the game's level-complete dialog, registered by the composition.</summary>
public interface ILevelCompleteFactory
{
    /// <summary>Adds the state on a new child of the end-of-level manager's root.</summary>
    ShowLevelCompleteEndGameState AddState(GameObject manager);
}
