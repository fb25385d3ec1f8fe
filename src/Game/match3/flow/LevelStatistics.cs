using Common;
using CoreKit;

namespace Match3;

/// <summary>The board's and the game-mode runtime's view of the level statistics in <see cref="InGameStats"/>; without it nothing is kept.</summary>
public sealed class LevelStatistics : IInGameStats, ILevelStatFlags
{
    private static StatsCache? Cache => InGameStats.Instance?.StatsCache;

    public void Increment(string key, int value) => Cache?.Increment(key, value);

    public bool GetFlag(string key) => Cache?.Get(key, false) ?? false;

    public void SetFlag(string key, bool value) => Cache?.Set(key, value);
}
