namespace Common;

/// <summary>Whether the player has played past the last shipped level of a game mode: the next level has no file and random mode
/// has not taken over.</summary>
public static class LevelContent
{
    public static bool IsEndOfContent(ProgressionHandler store, string gameMode) =>
        !store.IsInRandomMode(gameMode) && !LoadLevelConfig.HasLevel(gameMode, store.GetLevelsCompleted(gameMode) + 1);
}
