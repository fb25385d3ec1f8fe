using System.Collections.Concurrent;

namespace Match3;

/// <summary>A goal key: goal type and colour, written "TYPE,COLOUR" (GEMS_RED,RED; CRATE,NONE).</summary>
public readonly record struct Goal(GoalsManager.GoalType GoalType, Piece.PieceType ColorType)
{
    private static readonly ConcurrentDictionary<Goal, string> Keys = new();

    /// <summary>The key's text, made once for each type and colour.</summary>
    public string GetKeyString() => Keys.GetOrAdd(this, static goal => $"{goal.GoalType},{goal.ColorType}");
}
