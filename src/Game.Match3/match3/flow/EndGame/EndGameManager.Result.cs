namespace Match3;

public sealed partial class EndGameManager
{
    /// <summary>The level's result from its decision on; its coins are those paid once the level-complete state has paid them.</summary>
    public LevelResult? Result { get; private set; }

    /// <summary>Makes the level's result as it is decided (after the streak has counted the outcome and the win has planned its
    /// leftover-move powerups), with the level's counts as they stand. A win pays a star and the life back, except a bonus level, which pays its coins only.</summary>
    public LevelResult MakeResult(GameModeMatch3 mode, bool won, StatsCache? stats)
    {
        var pays = won && !mode.IsBonusLevel;
        Result = new LevelResult(won ? AttemptOutcomeType.WIN : AttemptOutcomeType.LOSS, mode.levelIndex, mode.GetLevelDifficulty(), mode.IsBonusLevel,
            Stars: pays ? 1 : 0, Lives: pays ? 1 : 0, Coins: won ? CoinsInHand() : 0, (int)mode.GetCoinColorType(), mode.GetMovesRemaining(),
            mode.StartBoostsPlaced + BoostersUsed(stats), FirstTry: pays && mode.ReloadCount == 0, Match3WinStreakABTest.MultiplierActive)
        {
            GoalCounts = stats?.Counts() ?? new Dictionary<string, int>(),
        };
        return Result;
    }

    /// <summary>The owner pays the coins the win sequence counted, and the result takes the coins paid.</summary>
    public LevelResult SettleCoins(ILevelResultOwner owner, int counted)
    {
        var decided = Result ?? throw new InvalidOperationException("the level's coins are paid before it was decided");
        return Result = decided with { Coins = owner.PayLevelCoins(counted) };
    }

    /// <summary>The coins a skip would pay now: what the coin goal holds, the base coins until they are in it, and the coins of
    /// every powerup still to be set off.</summary>
    public int CoinsInHand() =>
        Runtime.Singletons.Require<GoalsManager>().GetCurrentVal(GoalsManager.GoalType.COIN, CoinColour, 0) + (_setUpCoinsGoal ? 0 : GetStartCoins()) + PowerupCoinsToCome();

    /// <summary>The boosts the statistics still hold (those taken on with a continue).</summary>
    private static int BoostersUsed(StatsCache? stats)
    {
        if (stats is null)
            return 0;
        var used = 0;
        for (var n = 1; n <= StatDescriptions.NUM_TYPES_OF_BOOSTS; n++)
            used += stats.Get(Common.StatDescriptions.NUM_BOOST + n, 0);
        return used;
    }
}
