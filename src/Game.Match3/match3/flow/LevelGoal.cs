/*
 * Holds one goal as read from a level file, or as built in code, with a flag for its completion.
 * The JSON fills private fields, and the properties interpret them: the colour is parsed from its
 * text at each read, and reading the threshold may first correct it against the split entries.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Match3;

/// <summary>One goal of a level file.</summary>
public sealed class LevelGoal
{
    [JsonProperty("_goalType")] private GoalsManager.GoalType _goalType;
    [JsonProperty("_threshold")] private int _threshold;
    [JsonProperty("_colorPieceType")] private string? _colorPieceType;
    [JsonProperty("_splitObstaclePieceColorGoalInfos")] private List<SplitObstaclePieceGoalColorInfo> _splitInfos = [];
    private uint _splitThresholdTotal;

    public LevelGoal()
    {
    }

    public LevelGoal(GoalsManager.GoalType goalType, int threshold, Piece.PieceType color = Piece.PieceType.NONE)
    {
        this._goalType = goalType;
        this._threshold = threshold;
        _colorPieceType = color.ToString();
    }

    public bool Completed;

    [JsonIgnore] public GoalsManager.GoalType GoalType { get => _goalType; set => _goalType = value; }

    /// <summary>The amount to reach; with split entries, their total wins over a differing threshold.</summary>
    [JsonIgnore]
    public int Threshold
    {
        get => ReconcileThreshold();
        set => _threshold = value;
    }

    [JsonIgnore]
    public Piece.PieceType ColorPieceType
    {
        get => LevelConfigFile.GetPieceType(_colorPieceType);
        set => _colorPieceType = value.ToString();
    }

    [JsonIgnore] public List<SplitObstaclePieceGoalColorInfo> SplitObstaclePieceColorGoalInfos => _splitInfos;

    /// <summary>Type, threshold and parsed colour; no split entries and not completed.</summary>
    public LevelGoal DeepCopy() => new(_goalType, _threshold, ColorPieceType);

    private int ReconcileThreshold()
    {
        // Without splits the stored threshold stands. With splits, a total that already agrees
        // ends here, so a corrected threshold is not summed again at the next read.
        if (_splitInfos.Count == 0 || _threshold == _splitThresholdTotal)
            return _threshold;
        // Negative entries add nothing: splits of 4, 3 and -2 total 7, so a threshold of 10 is
        // logged and becomes 7.
        foreach (var split in _splitInfos)
            _splitThresholdTotal += (uint)Math.Max(0, split.SplitThreshold);
        if (_threshold == _splitThresholdTotal)
            return _threshold;
        Log.Warning($"Threshold ({_threshold}) for LevelGoal {(int)_goalType} is not equal to its SplitThresholdTotal ({_splitThresholdTotal}). Setting Threshold to the SplitThresholdTotal ({_splitThresholdTotal}).");
        // Stored, not just returned, so that the warning is not repeated at each read.
        _threshold = (int)_splitThresholdTotal;
        return _threshold;
    }

    /// <summary>How an any-colour special-piece goal splits over colours.</summary>
    public sealed class SplitObstaclePieceGoalColorInfo
    {
        public string? SplitColorType;
        public int SplitThreshold;
    }
}
