namespace Match3;

/// <summary>The board's and the game-mode runtime's view of the level statistics in <see cref="InGameStats"/>; without it nothing is kept.</summary>
public sealed class LevelStatistics : IInGameStats, ILevelStatFlags
{
    private static StatsCache? Cache => InGameStats.Instance?.StatsCache;

    /// <summary>Counts the statistic and adds what it scores to the level's "SCORE".</summary>
    public void Increment(string key, int value)
    {
        if (Cache is not { } cache)
            return;
        cache.Increment(key, value);
        if (LevelScore.PointsFor(key) is > 0 and var points)
            cache.Increment(ScoreTextUI.SCORE_KEY, points * value);
    }

    public bool GetFlag(string key) => Cache?.Get(key, false) ?? false;

    public void SetFlag(string key, bool value) => Cache?.Set(key, value);
}
