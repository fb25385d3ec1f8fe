/*
 * Holds one goal of a level in private fields that Json.NET fills through their underscore names.
 * The properties over those fields carry JsonIgnore, so loading a file never runs their setters.
 * Colour stays text until it is read, and the threshold is compared with the split entries on
 * reading, not on loading.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Match3;

/// <summary>One goal of a level file.</summary>
public sealed class LevelGoal
{
    [JsonProperty("_goalType")] private GoalsManager.GoalType goalType;
    [JsonProperty("_threshold")] private int threshold;
    [JsonProperty("_colorPieceType")] private string? colorPieceType;
    [JsonProperty("_splitObstaclePieceColorGoalInfos")] private List<SplitObstaclePieceGoalColorInfo> splitInfos = [];
    /// <summary>
    /// Sum of the split entries, private and without an attribute, so it stays out of the JSON; it
    /// is 0 until a Threshold read adds the entries up.
    /// </summary>
    private uint splitThresholdTotal;

    public LevelGoal()
    {
    }

    public LevelGoal(GoalsManager.GoalType goalType, int threshold, Piece.PieceType color = Piece.PieceType.NONE)
    {
        this.goalType = goalType;
        this.threshold = threshold;
        colorPieceType = color.ToString();
    }

    public bool Completed;

    [JsonIgnore] public GoalsManager.GoalType GoalType { get => goalType; set => goalType = value; }

    /// <summary>The amount to reach; with split entries, their total wins over a differing threshold.</summary>
    [JsonIgnore]
    public int Threshold
    {
        get => ReconcileThreshold();
        set => threshold = value;
    }

    [JsonIgnore]
    public Piece.PieceType ColorPieceType
    {
        get => LevelConfigFile.GetPieceType(colorPieceType);
        set => colorPieceType = value.ToString();
    }

    [JsonIgnore] public List<SplitObstaclePieceGoalColorInfo> SplitObstaclePieceColorGoalInfos => splitInfos;

    /// <summary>Type, threshold and parsed colour; no split entries and not completed.</summary>
    public LevelGoal DeepCopy() => new(goalType, threshold, ColorPieceType);

    /// <summary>
    /// Reading Threshold can change the goal. With threshold 10 and splits 4, 3 and -2, the
    /// negative entry counts as 0 and the sum is 7; a warning is logged and 7 overwrites the field.
    /// The next read finds both equal and returns at the first check, without a second warning.
    /// </summary>
    private int ReconcileThreshold()
    {
        if (splitInfos.Count == 0 || threshold == splitThresholdTotal)
            return threshold;
        foreach (var split in splitInfos)
            splitThresholdTotal += (uint)Math.Max(0, split.SplitThreshold);
        if (threshold == splitThresholdTotal)
            return threshold;
        Log.Warning($"Threshold ({threshold}) for LevelGoal {(int)goalType} is not equal to its SplitThresholdTotal ({splitThresholdTotal}). Setting Threshold to the SplitThresholdTotal ({splitThresholdTotal}).");
        threshold = (int)splitThresholdTotal;
        return threshold;
    }

    /// <summary>How an any-colour special-piece goal splits over colours.</summary>
    public sealed class SplitObstaclePieceGoalColorInfo
    {
        public string? SplitColorType;
        public int SplitThreshold;
    }
}
