namespace Match3;

/// <summary>The one owner of a level's result, the game's progression store (registered by the composition): it applies the
/// result to the player's progress, hands it to its listeners and saves it all at once. A win's coins stay due until the win
/// sequence has counted them, so a game stopped in between loses none of them.</summary>
public interface ILevelResultOwner
{
    /// <summary>The level was decided: its result goes into the player's progress, each listener takes it in the order they were
    /// added, and the store is saved.</summary>
    void HandleProgression(LevelResult result);

    /// <summary>The win sequence has counted <paramref name="counted"/> coins: the coins due are paid, never fewer than the
    /// decision was sure of, once. Answers the coins paid; 0 when none are due.</summary>
    int PayLevelCoins(int counted);

    /// <summary>Pays the coins a won level left due when its game stopped before the win sequence counted them; answers how many.</summary>
    int PayCoinsDue();

    /// <summary>Adds a listener that takes every result after it is applied and before it is saved.</summary>
    void AddListener(ILevelResultListener listener);
}
