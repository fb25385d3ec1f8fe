namespace Match3;

public sealed partial class GameModeMatch3
{
    private int _movesRemaining = 20;
    private int _movesInProgress;
    private float _timeToNextScene;

    public override int GetMovesRemaining() => _movesRemaining;

    public int MovesInProgress => _movesInProgress;

    /// <summary>The end of the level uses up the moves left one by one.</summary>
    public override void OnMove() => _movesRemaining--;

    public void OnStartMove() => _movesInProgress++;

    public void OnInProgressMoveComplete() => _movesInProgress--;

    /// <summary>The board refuses new input when this is false.</summary>
    public bool HasMovesRemaining() => _movesRemaining - _movesInProgress > 0;

    /// <summary>A swap or a tap-to-fire has completed: one move is used and the move listeners run.</summary>
    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        _movesRemaining--;
        BoostManager.Instance?.DoDelayedBoosts();
        WinStreakManager.Instance?.DoDelayedStreakBonus();
        ReactToLowMoves();
        PieceCollectionManager.Instance?.OnMoveComplete(movedPiece, swappedPiece, swappedPieceType);
    }

    public override void AddMovesRemaining(int moves)
    {
        _movesRemaining += moves;
        ReactToLowMoves();
    }

    /// <summary>The character worries when the moves left reach the low mark, except on a bonus level.</summary>
    private void ReactToLowMoves()
    {
        if (IsLowOnMoves(_movesRemaining == GameSettings.LowMovesValue))
            Character?.DoLowMoves();
    }

    private bool IsLowOnMoves(bool atMark) => atMark && GetLevelDifficulty() != LevelDifficulty.BONUS;

    /// <summary>Takes the boosts chosen before the level out of the statistics and places them; then the win-streak gifts
    /// follow on a fresh start, or input comes back at once after a continue.</summary>
    /// <summary>The boosts chosen at the attempt's start and placed on its board; their statistics are spent in placing them.</summary>
    public int StartBoostsPlaced { get; private set; }

    private void GiveStartBonuses()
    {
        var input = Match3Services.Find<IBoardInput>();
        if (InGameStats.Instance is not { } stats || BoostManager.Instance is not { } boosts)
        {
            input?.OnResumeGame();
            return;
        }
        var allBoosts = new List<string>();
        for (var n = 1; n <= StatDescriptions.NUM_TYPES_OF_BOOSTS; n++)
        {
            var key = Common.StatDescriptions.NUM_BOOST + n;
            allBoosts.AddRange(Enumerable.Repeat(key, Math.Max(0, stats.StatsCache.Get(key, 0))));
            stats.StatsCache.Set(key, 0);
        }
        StartBoostsPlaced = allBoosts.Count;
        if (WinStreakManager.Instance is { } streaks && RetryCount == 0)
            boosts.OnCompleteSpawnAddListener(streaks.GiveStreakBonus);
        else
            boosts.OnCompleteSpawnAddListener(Match3BoostManager.ResumePlay);
        boosts.StartBoosts(allBoosts);
    }
}
