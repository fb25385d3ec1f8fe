namespace Match3;

/// <summary>How a level's play ended, made once when the end of the level decides win or loss. The progression store applies it
/// and saves it; the events, the analytics and the level-complete dialog take it from there.</summary>
/// <param name="Outcome">Win or loss.</param>
/// <param name="Level">The number of the level played (the drawn level in random mode).</param>
/// <param name="Difficulty">The level file's difficulty.</param>
/// <param name="BonusLevel">A fashion challenge's bonus level, which pays its coins only.</param>
/// <param name="Stars">Stars the level pays.</param>
/// <param name="Lives">Lives the level gives back (the one taken at its start).</param>
/// <param name="Coins">Coins the level pays. At the decision these are the coins the win is sure of (its coin goal, its base
/// coins and the worth of every powerup on the board or planned for a move left); once the win sequence has counted its coins,
/// those paid.</param>
/// <param name="CoinVariant">The level's coin colour, which picks the currency its coins are paid in.</param>
/// <param name="MovesLeft">Moves left at the decision; a win turns them into powerups.</param>
/// <param name="BoostersUsed">Start-of-level boosts the level used.</param>
/// <param name="FirstTry">A level other than a bonus level, won without a restart.</param>
/// <param name="StreakMultiplier">The win streak's multiplier runs once this outcome is counted in the streak.</param>
public sealed record LevelResult(
    AttemptOutcomeType Outcome,
    int Level,
    LevelDifficulty Difficulty,
    bool BonusLevel,
    int Stars,
    int Lives,
    int Coins,
    int CoinVariant,
    int MovesLeft,
    int BoostersUsed,
    bool FirstTry,
    bool StreakMultiplier)
{
    private static readonly IReadOnlyDictionary<string, int> NoCounts = new Dictionary<string, int>();

    public bool Won => Outcome == AttemptOutcomeType.WIN;

    /// <summary>The level's counts at the decision under their statistic names: pieces matched ("PIECE_MATCHED_RED"), powerups
    /// made, the running events' goals ("RedGems"), levels completed. The events take their goal counts from here.</summary>
    public IReadOnlyDictionary<string, int> GoalCounts { get; init; } = NoCounts;

    /// <summary>The level's count under a statistic name; 0 when it counted none.</summary>
    public int CountOf(string statistic) => GoalCounts.GetValueOrDefault(statistic);
}
