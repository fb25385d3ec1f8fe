/*
 * Decides which goals are open, when each counts as completed and whether the level is won.
 * Thresholds live in the level's goals and progress in GoalsManager; Remaining joins the two.
 * TakeGoals runs during the build, RestoreGoals on a reload, and Update calls the completion pass
 * while the level is loaded.
 */
namespace Match3;

public sealed partial class GameModeMatch3
{
    public const string GoalCompletedSound = "goal_completed";
    public const string LastGoalCompletedSound = "last_goal_completed";

    private List<LevelGoal> _goals = [];
    private List<LevelGoal> _goalsDeepCopy = [];
    /// <summary>
    /// Lowered only by the completion pass, so a goal that is reached but held back still counts
    /// here.
    /// </summary>
    private int _numGoalsRemaining;

    public int NumGoalsRemaining => _numGoalsRemaining;

    public bool IsInfinitePlayLevel() => _goals.Exists(g => g.GoalType == GoalsManager.GoalType.COIN);

    public bool HasGoalsRemaining() => IsInfinitePlayLevel() || _goals.Exists(g => Remaining(g) > 0);

    public override bool HasGoalRemaining(GoalsManager.GoalType goalType, Piece.PieceType colour)
    {
        if (goalType == GoalsManager.GoalType.COIN)
            return true;
        // An exact colour match wins over an any-colour goal, the same preference
        // GoalsManager.GetGoalKey uses for progress.
        var goal = LastGoal(goalType, colour, anyDisco: false) ?? LastGoal(goalType, colour, anyDisco: true);
        return goal is not null && Remaining(goal) > 0;
    }

    /// <summary>The last goal of the type for the colour, or with <paramref name="anyDisco"/> for any disco colour.</summary>
    private LevelGoal? LastGoal(GoalsManager.GoalType goalType, Piece.PieceType colour, bool anyDisco)
    {
        for (var i = _goals.Count - 1; i >= 0; i--)
        {
            var goal = _goals[i];
            if (goal.GoalType == goalType && (anyDisco ? Piece.IsDiscoType(goal.ColorPieceType) : goal.ColorPieceType == colour))
                return goal;
        }
        return null;
    }

    public LevelGoal? GetGoal(GoalsManager.GoalType goalType) => _goals.FirstOrDefault(g => g.GoalType == goalType);

    public override List<LevelGoal>? GetRemainingGoals() => IsInfinitePlayLevel() ? null : _goals.Where(g => Remaining(g) >= 1).ToList();

    /// <summary>
    /// Completed is worked out from progress here, so it can be true before the pass sets the
    /// goal's own flag.
    /// </summary>
    public override List<LevelGoalWithStatus> GetGoalsWithStatus() => _goals.Select(g => new LevelGoalWithStatus(g, Remaining(g) < 1)).ToList();

    public override bool ContainsGoal(Goal goal)
    {
        foreach (var g in _goals)
            if (g.GoalType == goal.GoalType && g.ColorPieceType == goal.ColorType)
                return true;
        return false;
    }

    public override bool DidPlayerWin() => IsInfinitePlayLevel() || !HasGoalsRemaining();

    /// <summary>
    /// Goes negative on overshoot: threshold 10 with progress 12 gives -2, so callers compare with
    /// &gt; 0 or &lt; 1. Without a manager the whole threshold remains.
    /// </summary>
    private static int Remaining(LevelGoal goal) =>
        goal.Threshold - (GoalsManager.Instance?.GetCurrentVal(goal.GoalType, goal.ColorPieceType, 0) ?? 0);

    private void TakeGoals(LevelConfigFile level)
    {
        // This is the level's own list, so threshold changes reach the config; the deep copies
        // keep the loaded values for RestoreGoals.
        _goals = level.Goals;
        _goalsDeepCopy = _goals.Select(g => g.DeepCopy()).ToList();
    }

    /// <summary>The thresholds as at load, and every goal open again, so goals met in a failed attempt must be met again.</summary>
    private void RestoreGoals(LevelConfigFile level)
    {
        _goals = level.Goals;
        // Pairs goals by position, and a type mismatch leaves that threshold as it is.
        for (var i = 0; i < _goals.Count && i < _goalsDeepCopy.Count; i++)
            if (_goals[i].GoalType == _goalsDeepCopy[i].GoalType)
                _goals[i].Threshold = _goalsDeepCopy[i].Threshold;
        foreach (var goal in _goals)
            goal.Completed = false;
        _numGoalsRemaining = _goals.Count;
    }

    /// <summary>Marks reached goals completed in file order and plays their sound; grass waits for bushes and potted plants, honey for honeypots.</summary>
    private void RunGoalCompletionPass()
    {
        foreach (var goal in _goals)
        {
            // A COIN goal always has some remaining, so it never completes.
            if (goal.Completed || HasGoalRemaining(goal.GoalType, goal.ColorPieceType) || IsHeldBack(goal.GoalType))
                continue;
            goal.Completed = true;
            _numGoalsRemaining--;
            var sounds = SoundManager.SoundManager.Existing;
            // The count is already lowered, so the last goal sees 0 and gets its own sound if one
            // exists.
            var id = _numGoalsRemaining <= 0 && sounds?.HasSound(LastGoalCompletedSound) == true ? LastGoalCompletedSound : GoalCompletedSound;
            sounds?.Play(id, false, 0, false, 1);
        }
    }

    /// <summary>
    /// A level without the blocking goal holds nothing back. With a bush goal of 3 at progress 2,
    /// finished grass waits for the third bush.
    /// </summary>
    private bool IsHeldBack(GoalsManager.GoalType goalType) => goalType switch
    {
        GoalsManager.GoalType.GRASS => HasGoalRemaining(GoalsManager.GoalType.BUSH, Piece.PieceType.NONE)
            || HasGoalRemaining(GoalsManager.GoalType.POTTEDPLANT, Piece.PieceType.NONE),
        GoalsManager.GoalType.HONEY => HasGoalRemaining(GoalsManager.GoalType.HONEYPOT, Piece.PieceType.NONE),
        _ => false,
    };
}
