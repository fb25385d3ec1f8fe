/*
 * Gives other code one abstract view of the level being played, found through the service lookup,
 * while the concrete mode supplies the rules. Start actions collect here until the mode starts
 * play; a reload clears them first, so they must be added again for the new attempt.
 */
namespace Match3;

/// <summary>The match-3 operations of a game mode: moves, goal questions, difficulty, continue and the result.</summary>
public abstract class GameModeBase : GameModeInterface
{
    private readonly List<Action> _onStartAction = [];

    public static GameModeBase? Instance => Match3Services.Find<GameModeBase>();

    public Match3GameSettings GameSettings { get; protected set; } = new();
    public int RetryCount { get; protected set; }
    public int IAPRetryCount { get; protected set; }
    public bool IsLoaded { get; protected set; }

    public void AddOnStartAction(Action action) => _onStartAction.Add(action);

    public void ClearOnStartAction() => _onStartAction.Clear();

    protected void RunOnStartActions()
    {
        // Loops over a copy so an action may add or clear actions without breaking the loop.
        // Entries stay listed, so another run repeats them unless ClearOnStartAction came first.
        foreach (var action in _onStartAction.ToArray())
            action();
    }

    public abstract int GetMovesRemaining();

    public abstract bool HasGoalRemaining(GoalsManager.GoalType goalType, Piece.PieceType colour);

    public abstract List<LevelGoal>? GetRemainingGoals();

    public abstract List<LevelGoalWithStatus> GetGoalsWithStatus();

    public abstract bool ContainsGoal(Goal goal);

    public abstract void OnMove();

    public abstract void ResumeGame(bool fromCarousel);

    public abstract LevelDifficulty GetLevelDifficulty();

    public abstract bool LevelHasTutorial();

    public abstract bool DidPlayerWin();

    public readonly record struct LevelGoalWithStatus(LevelGoal LevelGoal, bool Completed);
}
