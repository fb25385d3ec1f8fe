namespace Match3;

/// <summary>Waits until the board has been still for the whole countdown, then decides win or loss: the level's own parts take the
/// outcome, and the level's result goes to the progression store, which applies and saves it before the win or loss sequence
/// begins.</summary>
public class WaitForRestEndGameState : EndGameState
{
    private bool _decided;
    private float _timeUntilStateProgression;

    public float TimeToStateProgression { get; set; } = 0.5f;

    public override void OnEnter()
    {
        _decided = false;
        _timeUntilStateProgression = TimeToStateProgression;
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (_decided)
            return;
        if (!IsBoardAtRest())
        {
            _timeUntilStateProgression = TimeToStateProgression;
            return;
        }
        _timeUntilStateProgression -= Runtime.Time.DeltaTime;
        if (_timeUntilStateProgression <= 0)
            Decide();
    }

    public override void OnMouseClick()
    {
    }

    /// <summary>Win side of the decision: the character's cheer, the streak, the leftover-move powerups planned and the level's
    /// counts for the events.</summary>
    public virtual void OnGameWon()
    {
        CharacterUIController.Instance?.AnimatedCharacterUI?.DoWin();
        CountInStreak(won: true);
        Manager.SetUpSpawnData();
        Stats?.Increment(StatDescriptions.COMPLETE_LEVELS, 1);
    }

    /// <summary>Loss side: the streak and the character's disappointment.</summary>
    public void OnGameLost()
    {
        CountInStreak(won: false);
        CharacterUIController.Instance?.AnimatedCharacterUI?.DoLose();
    }

    public static bool IsBoardAtRest()
    {
        if (Board.Instance is not { } board)
            return true;
        if (!board.IsBoardAtRest(true) || FlyToUIParent.Instance?.HasChildren() == true)
            return false;
        return board.BoardView is not { } view || !(view.FiringDiscoPowerups() || view.FiringNonDiscoPowerups() || view.FormingPowerups());
    }

    private static StatsCache? Stats => InGameStats.Instance?.StatsCache;

    private static void CountInStreak(bool won)
    {
        if (WinStreakManager.Instance is not { } streaks)
            return;
        streaks.SetWinStreak(won);
        streaks.SetLossStreak(won);
    }

    private void Decide()
    {
        _decided = true;
        FlyingPieceUISpawner.Instance?.OnEndGameSequenceStart();
        var mode = Runtime.Singletons.Require<GameModeMatch3>();
        var won = Manager.ForceWin || mode.DidPlayerWin();
        if (won)
            OnGameWon();
        else
            OnGameLost();
        var stats = Stats;
        var result = Manager.MakeResult(mode, won, stats);
        if (won)
        {
            stats?.Set(Manager.ProgressionKey, 1);
            stats?.Set(Common.StatDescriptions.NUM_STARS, result.Stars);
            Match3AnalyticsManager.Instance?.SendLevelAttempt(AttemptOutcomeType.WIN);
        }
        Runtime.Singletons.Require<ILevelResultOwner>().HandleProgression(result);
        if (won)
            GoTo<FanfareEndGameState>();
        else
            GoTo<OutOfMovesEndGameState>();
    }
}
