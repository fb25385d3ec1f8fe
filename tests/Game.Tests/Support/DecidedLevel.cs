using Match3;

namespace Game.Tests.Support;

/// <summary>Results of a decided easy level 3, as the end of a level hands them to its listeners.</summary>
public static class DecidedLevel
{
    /// <summary>A won level with its counts under their statistic names, doubled or not by the streak's multiplier.</summary>
    public static LevelResult Won(IReadOnlyDictionary<string, int>? counts = null, bool streakMultiplier = false, LevelDifficulty difficulty = LevelDifficulty.EASY) =>
        new(AttemptOutcomeType.WIN, 3, difficulty, false, 1, 1, 60, 0, 4, 0, false, streakMultiplier) { GoalCounts = counts ?? new Dictionary<string, int>() };

    public static LevelResult Lost() => new(AttemptOutcomeType.LOSS, 3, LevelDifficulty.EASY, false, 0, 0, 0, 0, 0, 0, false, false);
}
