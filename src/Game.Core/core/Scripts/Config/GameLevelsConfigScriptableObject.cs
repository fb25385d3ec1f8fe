using Engine.Logging;
using Engine.Timing;
using Newtonsoft.Json;

namespace Common;

/// <summary>The level counts of a game mode: maximum level, debug maximum and the level numbers random play skips.</summary>
public sealed class GameLevelsConfigScriptableObject
{
    public const string AssetName = "GameLevelsConfig";

    [JsonProperty("_maxLevel")]
    public int MaxLevel { get; set; } = 1;

    [JsonProperty("_debugMaxLevel")]
    public int DebugMaxLevel { get; set; } = 1;

    [JsonProperty("_excludedLevelIndices")]
    public List<int> ExcludedLevelIndices { get; set; } = [];

    /// <summary>A level drawn uniformly from 1 to <see cref="MaxLevel"/> among those not excluded; none, with an error line, when every level is excluded.</summary>
    public int? DrawRandomLevel(RandomSource random)
    {
        var excluded = ExcludedLevelIndices.ToHashSet();
        var allowed = Enumerable.Range(1, Math.Max(0, MaxLevel)).Where(level => !excluded.Contains(level)).ToList();
        if (allowed.Count == 0)
        {
            Log.Error($"[ProgressionHandler] No level to draw: all {MaxLevel} levels are excluded");
            return null;
        }
        return allowed[random.Next(allowed.Count)];
    }
}
