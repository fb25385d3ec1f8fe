using Common;

namespace Match3;

/// <summary>Waits until the board has been still for the whole countdown, then decides win or loss; leaving it hands the
/// level's statistics to the progression store, on a win and on a loss alike.</summary>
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

    public override void OnExit() => ProgressionHandler.Existing?.HandleProgression();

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

    /// <summary>Win side of the decision: the character's cheer, streaks and the level's result statistics.</summary>
    public virtual void OnGameWon()
    {
        CharacterUIController.Instance?.AnimatedCharacterUI?.DoWin();
        if (WinStreakManager.Instance is { } streaks)
        {
            streaks.SetWinStreak(true);
            streaks.SetLossStreak(true);
        }
        PassOnStreakMultiplier();
        Manager.SetUpSpawnData();
        if (InGameStats.Instance?.StatsCache is { } stats)
        {
            stats.Set(Manager.ProgressionKey, 1);
            stats.Set(Common.StatDescriptions.NUM_STARS, 1);
            stats.Set(Common.StatDescriptions.NUM_LIVES, 1);
            stats.Increment(StatDescriptions.COMPLETE_LEVELS, 1);
            stats.Set(StatDescriptions.COLLECTION_MULTIPLIER, Match3WinStreakABTest.MultiplierActive);
        }
        Match3Services.Find<ILevelEventProgress>()?.SaveLastLevelEventProgress((GameModeBase.Instance?.GetLevelDifficulty() ?? LevelDifficulty.NONE).ToString());
        if (Match3Services.Require<IMatch3GameMode>().ReloadCount == 0)
            ProgressionHandler.Existing?.AddProfileStatValue(ProfileStatType.FIRST_TRY_WINS, 1);
        Match3AnalyticsManager.Instance?.SendLevelAttempt(AttemptOutcomeType.WIN);
    }

    /// <summary>Loss side: the streaks and the character's disappointment; no result statistic is written.</summary>
    public void OnGameLost()
    {
        if (WinStreakManager.Instance is { } streaks)
        {
            streaks.SetWinStreak(false);
            streaks.SetLossStreak(false);
        }
        PassOnStreakMultiplier();
        CharacterUIController.Instance?.AnimatedCharacterUI?.DoLose();
    }

    /// <summary>The classic events count this level's goals double while the streak's multiplier runs.</summary>
    protected static void PassOnStreakMultiplier()
    {
        if (Match3Services.Find<ILevelEventProgress>() is { } events)
            events.WinStreakMultiplierActive = Match3WinStreakABTest.MultiplierActive;
    }

    public static bool IsBoardAtRest()
    {
        if (Board.Instance is not { } board)
            return true;
        if (!board.IsBoardAtRest(true) || FlyToUIParent.Instance?.HasChildren() == true)
            return false;
        return board.BoardView is not { } view || !(view.FiringDiscoPowerups() || view.FiringNonDiscoPowerups() || view.FormingPowerups());
    }

    private void Decide()
    {
        _decided = true;
        FlyingPieceUISpawner.Instance?.OnEndGameSequenceStart();
        if (Manager.ForceWin || GameModeBase.Instance?.DidPlayerWin() == true)
        {
            OnGameWon();
            GoTo<FanfareEndGameState>();
        }
        else
        {
            OnGameLost();
            GoTo<OutOfMovesEndGameState>();
        }
    }
}
