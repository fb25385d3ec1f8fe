namespace Common;

/// <summary>The statistics of a player's public profile.</summary>
public enum ProfileStatType
{
    NONE = 0,
    FIRST_TRY_WINS = 1,
    LEVELS_WON = 2,
    BEST_WIN_STREAK = 3,
    ITEMS_1_COLLECTED = 4,
    CURRENCY_1_SPENT = 5,
    CURRENCY_2_SPENT = 6,
    EVENTS_COMPLETED = 7,
    EXPERIENCE = 8,
}
