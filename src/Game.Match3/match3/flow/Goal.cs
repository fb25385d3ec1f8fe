namespace Match3;

/// <summary>A goal key: goal type and colour, written "TYPE,COLOUR" (GEMS_RED,RED; CRATE,NONE).</summary>
public sealed class Goal(GoalsManager.GoalType goalType, Piece.PieceType colorType)
{
    private string? _keyString;

    public GoalsManager.GoalType GoalType { get; } = goalType;
    public Piece.PieceType ColorType { get; } = colorType;

    public string GetKeyString() => _keyString ??= $"{GoalType},{ColorType}";
}
