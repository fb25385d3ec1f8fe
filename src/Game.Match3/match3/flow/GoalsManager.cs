namespace Match3;

/// <summary>The progress of each goal key in this attempt, raised by the routing, the obstacles and the end of the level.</summary>
public sealed partial class GoalsManager
{
    private readonly Dictionary<string, int> _stats = [];

    public static GoalsManager? Instance => Match3Services.Find<GoalsManager>();

    /// <summary>The key progress is kept under: its own, or the level's any-colour goal of the type when the colour has none.</summary>
    public string GetGoalKey(GoalType goalType, Piece.PieceType colour)
    {
        var key = new Goal(goalType, colour).GetKeyString();
        var mode = GameModeBase.Instance;
        if (_stats.ContainsKey(key) || mode?.ContainsGoal(new Goal(goalType, colour)) == true)
            return key;
        var anyColour = new Goal(goalType, Piece.PieceType.DISCO);
        return mode?.ContainsGoal(anyColour) == true ? anyColour.GetKeyString() : key;
    }

    public void Increment(GoalType goalType, Piece.PieceType colour, int amount)
    {
        colour = ColourOf(goalType, colour);
        _stats[GetGoalKey(goalType, colour)] = GetCurrentVal(goalType, colour, 0) + amount;
    }

    public int GetCurrentVal(GoalType goalType, Piece.PieceType colour, int defaultValue)
    {
        colour = ColourOf(goalType, colour);
        return _stats.TryGetValue(GetGoalKey(goalType, colour), out var value) ? value : defaultValue;
    }

    public void Reset() => _stats.Clear();

    /// <summary>The obstacle type's name up to its first "_" when a goal type has that name; NONE otherwise.</summary>
    public static GoalType GetObstacleGoal(Obstacle.ObstacleType obstacleType)
    {
        var name = obstacleType.ToString();
        var stem = name.Split('_')[0];
        return Enum.TryParse<GoalType>(stem, ignoreCase: false, out var goal) ? goal : GoalType.NONE;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    private static Piece.PieceType ColourOf(GoalType goalType, Piece.PieceType colour) =>
        IsAlwaysColorlessGoal(goalType) ? Piece.PieceType.NONE : colour;
}
