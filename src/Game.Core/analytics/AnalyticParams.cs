/*
 * Fixes the texts that analytics events use for keys, sources, currency types, ads and gacha
 * boxes, so that code naming the same thing can share one spelling. The values are compile-time
 * constants: they are copied into the assemblies that use them, so a changed value reaches another
 * assembly only when that one is rebuilt. Spelling styles are mixed (snake_case, camelCase,
 * capitals), and an ordinal string comparison sees those as different texts. The single method
 * picks one of three currency texts for a CurrencyType and keeps no state.
 */
namespace Common;

/// <summary>Parameter keys, sources and subsources of the analytics events.</summary>
public static class AnalyticParams
{
    public const string SOURCE = "source";
    public const string SUBSOURCE = "subsource";
    public const string DETAILS = "details";
    public const string OFFER = "offer";
    public const string GAME_MODE = "game_mode";
    public const string TUTORIAL_STAGE = "tutorial_stage";
    public const string TUTORIAL_NAME = "tutorial_name";
    public const string LEVEL_INDEX = "level_index";
    public const string VIRTUAL_CURRENCY_NAME = "virtual_currency_name";
    public const string VALUE = "value";
    public const string IDLE_BUSINESS_NAME = "idle_business_name";
    public const string DATA = "data";
    public const string MESSAGE = "message";
    public const string RESTART_COUNT = "restart_count";
    public const string PROMO_ID = "promo_id";
    public const string EVENT_ID = "event_id";
    public const string QUANTITY = "quantity";
    public const string TOTAL = "total";
    public const string POWERUP_NAME = "powerup_name";
    public const string BOOSTER_NAME = "booster_name";
    public const string WIN_STREAK = "win_streak";
    public const string REWARD_TIER = "reward_tier";
    public const string LEADERBOARD_STANDING = "leaderboard_standing";
    public const string USER_INFO = "user_info";
    public const string CHANGE_USERNAME = "change_username";
    public const string CHANGE_ACCOUNT = "change_account";
    public const string NEW_GAME = "new_game";
    /// <summary>
    /// From here camelCase values appear among the snake_case ones, so a value cannot be worked out
    /// from its constant's name: REWARD_ROAD is "rewardRoad", not "reward_road".
    /// </summary>
    public const string REWARD_ROAD = "rewardRoad";
    public const string REWARD_ROAD_CLAIM = "rewardRoadClaim";
    /// <summary>
    /// Same text as AnalyticsPlatform.MISC_PRODUCTS__LEVEL_CONTINUE; the two are separate literals,
    /// so changing one leaves the other as it was.
    /// </summary>
    public const string LEVEL_CONTINUE = "level_continue";
    public const string SEASON_PASS = "seasonpass";
    public const string OUT_OF_MOVES = "outOfMoves";
    public const string STORE = "store";
    /// <summary>
    /// Not the same text as AnalyticsPlatform.MISC_PRODUCTS__HEART_REFILL, which is "heart refill"
    /// in lower case with a space.
    /// </summary>
    public const string HEART_REFILL = "HeartRefill";
    public const string MAIN_GAME_SOURCE = "mainGame";
    public const string GAMEPLAY_SOURCE = "gameplay";
    public const string IAP_SOURCE = "IAP";
    public const string TUTORIAL_SOURCE = "tutorial";
    public const string DEBUG_SOURCE = "debug";
    public const string SESSION_RESUME_SOURCE = "sessionResume";
    /// <summary>
    /// GetCurrencyType returns this text for CURRENCY_1, "softCurrency" for CURRENCY_2 and
    /// "specialCurrency" for anything else. The gacha, life, booster and power-up texts below never
    /// come out of that method, so code that wants them must name the constant itself.
    /// </summary>
    public const string HARD_CURRENCY_TYPE = "hardCurrency";
    public const string SOFT_CURRENCY_TYPE = "softCurrency";
    public const string GACHA_CURRENCY_TYPE = "gachaCurrency";
    public const string SPECIAL_CURRENCY_TYPE = "specialCurrency";
    public const string LIFE_CURRENCY_TYPE = "life";
    public const string BOOSTER_CURRENCY_TYPE = "booster";
    public const string POWERUP_CURRENCY_TYPE = "powerUp";
    /// <summary>
    /// A composite format with one hole, to be filled before use: string.Format with "COINS" gives
    /// "COINS_ITEM_TYPE".
    /// </summary>
    public const string CURRENCY_TYPE_CONTEXT_KEY = "{0}_ITEM_TYPE";
    public const string OUT_OF_LIVES_OFFER_ID = "outOfLivesOfferId";
    public const string VIDEO_AD = "videoAd";
    public const string FREEMIUM_REWARD_AD_SOURCE = "freemiumRewardAd";
    public const string INCREMENTAL_REWARD_AD_SOURCE = "incrementalRewardAd";
    public const string OUT_OF_LIVES_AD_SOURCE = "outOfLivesAd";
    public const string INFINITE_LIFE_AD_SOURCE = "infiniteLifeAd";
    public const string INFINITE_ROCKET_AD_SOURCE = "infiniteRocketAd";
    public const string INFINITE_TNT_AD_SOURCE = "infiniteTNTAd";
    public const string INFINITE_PROPELLER_AD_SOURCE = "infinitePropellerAd";
    public const string INFINITE_RAINBOW_AD_SOURCE = "infiniteRainbowAd";
    public const string INTERSTITIAL_AD_SOURCE = "interstitialAd";
    public const string INTERSTITIAL_REWARDED_AD = "interstitialRewardedAd";
    public const string MORNING_AD = "Morning";
    public const string AFTERNOON_AD = "Afternoon";
    public const string EVENING_AD = "Evening";
    public const string EVENT_BONUS_AD = "eventBonusAd";
    public const string OUT_OF_MOVES_AD = "outOfMovesAd";
    /// <summary>
    /// Equal to SESSION_RESUME_SOURCE, so the value alone does not tell which of the two constants
    /// an event was built with.
    /// </summary>
    public const string ADBREAK_SESSION_RESUME = "sessionResume";
    public const string LOSESTREAK_AD_BREAK = "levelFail";
    public const string WINSTREAK_AD_BREAK = "levelWin";
    public const string SEASON_COLLECTION = "seasonCollection";
    public const string PLAYER_PROFILE_SCREEN = "playerProfileScreen";
    public const string CHALLENGE_GACHA_BOX = "challenge";
    public const string ALLSTAR_GACHA_BOX = "allStar";
    public const string SEASON_CHEST_GACHA_BOX = "seasonChest";
    public const string SEASON_BOX_GACHA_BOX = "seasonBox";
    public const string GIFT_BOX_GACHA_BOX = "giftBox";
    public const string EYE_SHADOW_GACHA_BOX = "eyeShadow";
    public const string LIPSTICK_GACHA_BOX = "lipstick";
    public const string NO_FASHION_GACHA_BOX = "noFashion";

    /// <summary>The analytics name of a currency type.</summary>
    public static string GetCurrencyType(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.CURRENCY_1 => HARD_CURRENCY_TYPE,
        CurrencyType.CURRENCY_2 => SOFT_CURRENCY_TYPE,
        _ => SPECIAL_CURRENCY_TYPE,
    };
}
