/*
 * Holds the fixed strings under which progression values and level statistics are stored and
 * looked up, so that writers and readers share one spelling. The text, not the member name,
 * identifies a stored value: renaming a member leaves saves intact, while changing its text makes
 * values saved under the old one unreachable. No two members share a text, and a new one must keep
 * to that, or two values would overwrite each other.
 */
namespace Common;

/// <summary>Key names of the progression store and of the level statistics.</summary>
public static class StatDescriptions
{
    /// <summary>
    /// Constants can serve as case labels, attribute arguments and default parameter values, but
    /// the compiler copies them into the assemblies that use them, so those must be rebuilt after a
    /// text changes.
    /// </summary>
    public const string GAME_TYPE = "GAME_TYPE";
    public const string GAME_VARIANT = "GAME_VARIANT";
    public const string LAST_GAME_MODE = "LAST_GAME_MODE";
    /// <summary>
    /// Not a whole key: the leading underscore joins it to a prefix, so a prefix of "ABC" gives
    /// "ABC_LEVELS_COMPLETED".
    /// </summary>
    public const string LEVELS_COMPLETED_SUFFIX = "_LEVELS_COMPLETED";
    public const string NUM_LIVES = "NUM_LIVES";
    public const string LIVES_REGEN_START_TIME = "LIVES_REGEN_START_TIME";
    public const string INFINITE_LIVES_END_TIME = "INFINITE_LIVES_END_TIME";
    public const string NUM_STARS = "NUM_STARS";
    public const string NUM_COINS = "NUM_COINS";
    public const string NUM_BOOST = "NUM_BOOST";
    public const string COIN_CURRENCY_VARIANT = "COIN_CURRENCY_VARIANT";
    public const string NUM_POWERUP = "NUM_POWERUP";
    public const string UNLOCKED_BOOST = "UNLOCKED_BOOST";
    public const string UNLOCKED_POWERUP = "UNLOCKED_POWERUP";
    public const string INFINITE_BOOST_END_TIME = "INFINITE_BOOST_END_TIME";
    public const string INFINITE_POWERUP_END_TIME = "INFINITE_POWERUP_END_TIME";
    public const string RANDOM_LEVEL = "RANDOM_LEVEL";
    public const string STARTED_RANDOM_MODE = "STARTED_RANDOM_MODE";
    public const string ONE_TIME_PURCHASES = "ONE_TIME_PURCHASES";
    /// <summary>
    /// The stored text lacks the BONUS_ of the name, here and in the loss streak below; searching
    /// saved data for the member name finds nothing. It is a separate key from TOTAL_WIN_STREAK and
    /// BEST_WIN_STREAK.
    /// </summary>
    public const string BONUS_WIN_STREAK = "WIN_STREAK";
    public const string BONUS_LOSS_STREAK = "LOSS_STREAK";
    public const string TOTAL_WIN_STREAK = "TOTAL_WIN_STREAK";
    public const string BEST_WIN_STREAK = "BEST_WIN_STREAK";
    public const string X2_MULTIPLIER_END_TIME = "X2_MULTIPLIER_END_TIME";
    /// <summary>
    /// Lower case matters, as string keys compare by exact characters: "DEFAULT" would be a
    /// different key.
    /// </summary>
    public const string DEFAULT_REWARDS_KEY = "default";
    public const string HINTS_ENABLED = "HINTS_ENABLED";
    public const string DEFAULT_GAME_MODE = "MATCH3";
    public const string NUM_COINS_SPENT = "NUM_COINS_SPENT";
    public const string REFER_A_FRIEND_TIME = "REFER_A_FRIEND_TIME";
    public const string REWARD_ROAD = "REWARD_ROAD";
    /// <summary>
    /// The text has no _TIME, unlike the name, so look for "AD_BREAK" in saved data.
    /// </summary>
    public const string AD_BREAK_TIME = "AD_BREAK";
    /// <summary>
    /// Name and text differ widely here; the text is what saves contain and has to stay as it is.
    /// </summary>
    public const string OUT_OF_LIVES_VIDEO_AD = "OOL_VIDEO_AD_DATE_TIME";
    public const string FREE_STORE_GACHA_TIME = "FREE_STORE_GACHA_TIME";
    public const string NUM_CURRENCY_2 = "NUM_CURRENCY_2";
    public const string NUM_CURRENCY_4 = "NUM_CURRENCY_4";
    public const string DEBUG_RANDOM_MODE_ENABLED = "DEBUG_RANDOM_MODE_ENABLED";
    /// <summary>
    /// This text and the next are in mixed case, unlike the other stored keys, and must be matched
    /// that way. StoredKeyWatch, for one, compares keys by exact equality.
    /// </summary>
    public const string PROFILE_TUTORIAL = "ProfileTutorial";
    /// <summary>
    /// The name says ACTIVATE but the text begins with "Active"; aligning the text with the name
    /// would lose the value already stored.
    /// </summary>
    public const string ACTIVATE_COLLECTION_EVENT_LEADERBOARD_MODE_TUTORIAL = "ActiveCollectionEventLeaderboardModeTutorial";

    /// <summary>
    /// From here on the fields are static readonly: their text is read at run time, so dependent
    /// assemblies pick up a change without a rebuild, but they can't be used where the language
    /// demands a constant, such as a case label. Each text from here down equals its member name,
    /// including the _KEY ending where there is one.
    /// </summary>
    public static readonly string SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY = "SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY";
    public static readonly string SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY = "SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY";
    public static readonly string SUPER_DISCO_BALL_IS_ACTIVE_SHOWN_KEY = "SUPER_DISCO_BALL_IS_ACTIVE_SHOWN_KEY";
    public static readonly string SESSION_RESUME_AD_COUNT_KEY = "SESSION_RESUME_AD_COUNT_KEY";
    public static readonly string LEVEL_WON_AD_COUNT_KEY = "LEVEL_WON_AD_COUNT_KEY";
    public static readonly string LEVEL_LOST_AD_COUNT_KEY = "LEVEL_LOST_AD_COUNT_KEY";
    public static readonly string NO_ADS_OFFER_PURCHASED_KEY = "NO_ADS_OFFER_PURCHASED_KEY";
    public static readonly string LAST_SEASON_PROMO_INDEX_SHOWN_KEY = "LAST_SEASON_PROMO_INDEX_SHOWN_KEY";
    public static readonly string FORCED_PROMO_SHOWN_KEY = "FORCED_PROMO_SHOWN_KEY";
    /// <summary>
    /// This name and a few below have no _KEY ending, and neither do their texts; adding it for
    /// uniformity would change the stored key.
    /// </summary>
    public static readonly string PROMO_SHOWN_RESET_TIME = "PROMO_SHOWN_RESET_TIME";
    public static readonly string CROWN_CONTEST_PROMO_SHOWN = "CROWN_CONTEST_PROMO_SHOWN";
    public static readonly string LAST_CROWN_PROMO_INDEX_SHOWN_KEY = "LAST_CROWN_PROMO_INDEX_SHOWN_KEY";
    public static readonly string DAILY_CONTEST_PROMO_SHOWN = "DAILY_CONTEST_PROMO_SHOWN";
    public static readonly string LAST_DAILY_PROMO_INDEX_SHOWN_KEY = "LAST_DAILY_PROMO_INDEX_SHOWN_KEY";
    public static readonly string WEEKDAY_WEEKEND_CONTEST_PROMO_SHOWN = "WEEKDAY_WEEKEND_CONTEST_PROMO_SHOWN";
    public static readonly string LAST_WEEKDAY_PROMO_INDEX_SHOWN_KEY = "LAST_WEEKDAY_PROMO_INDEX_SHOWN_KEY";
    public static readonly string CROWN_PROMO_SHOWN_KEY = "CROWN_PROMO_SHOWN_KEY";
    public static readonly string DAILY_PROMO_SHOWN_KEY = "DAILY_PROMO_SHOWN_KEY";
    public static readonly string WEEKLY_PROMO_SHOWN_KEY = "WEEKLY_PROMO_SHOWN_KEY";
    public static readonly string FIRST_ZELP_OR_ZADO_KEY = "FIRST_ZELP_OR_ZADO_KEY";
    public static readonly string CROWN_CONTEST_ENTRIES_KEY = "CROWN_CONTEST_ENTRIES_KEY";
    public static readonly string DAILY_CONTEST_ENTRIES_KEY = "DAILY_CONTEST_ENTRIES_KEY";
    public static readonly string WEEKLY_CONTEST_ENTRIES_KEY = "WEEKLY_CONTEST_ENTRIES_KEY";
}
