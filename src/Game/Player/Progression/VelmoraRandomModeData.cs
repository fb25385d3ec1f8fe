namespace Game.App;

/// <summary>The "RandomModeData" part of the "metadata" record: the level random mode offers and whether random mode has
/// started. The three level counts are kept for the record's shape only: written as 0, never read.</summary>
public sealed record VelmoraRandomModeData
{
    public int RandomLevel { get; init; }
    public int Match3StartedRandomMode { get; init; }
    public int PreviousRandomModeLevelsCompleted { get; init; }
    public int RandomModeLevelsCompleted { get; init; }
    public int RandomModeTotalLevelsWon { get; init; }

    /// <summary>The record of the store; reading it rolls no random level (0 until the store has one).</summary>
    public static VelmoraRandomModeData From(ProgressionHandler store) => new()
    {
        RandomLevel = store.ContainsKey(nameof(PropertyBasedProgressionHandler.RandomLevel)) ? store.GetRandomLevel() : 0,
        Match3StartedRandomMode = store.GetStartedRandomMode(Config.StatDescriptions.GAME_MODE) ? 1 : 0,
    };

    /// <summary>Writes whether random mode has started; the offered level stays the store's own roll, rolled anew after each
    /// won random level.</summary>
    public void WriteTo(ProgressionHandler store) => store.SetStartedRandomMode(Config.StatDescriptions.GAME_MODE, Match3StartedRandomMode == 1);
}
