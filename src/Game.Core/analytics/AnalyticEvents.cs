/*
 * Gives senders one shared spelling for each event name; it holds only constants, with no state or
 * logic. The text is the name itself, so editing a value makes a different event, while renaming a
 * constant leaves the name as it was. Constants are compiled into the code that uses them, so an
 * assembly built against an old value keeps it until it is rebuilt.
 */
namespace Common;

/// <summary>Names of the analytics events every sender uses.</summary>
public static class AnalyticEvents
{
    public const string TUTORIAL_COMPLETE = "tutorial_complete";
    public const string TUTORIAL_STEP_COMPLETE = "tutorial_step_complete";
    public const string TUTORIAL_STEP_START = "tutorial_step_start";
    public const string TUTORIAL_STEP = "tutorial_step";
    /// <summary>
    /// The text ends in "skip", not "skipped" as the constant does, so take names from here rather
    /// than deriving them from the identifiers.
    /// </summary>
    public const string TUTORIAL_SKIPPED = "tutorial_skip";
    public const string LEVEL_END = "level_end";
    public const string LEVEL_START = "level_start";
    public const string LEVEL_CONTINUE = "level_continue";
    public const string LEVEL_LOST = "level_lost";
    public const string LEVEL_EXIT = "level_exit";
    /// <summary>
    /// The one level event here whose text lacks the "level_" prefix; a filter on that prefix
    /// misses it.
    /// </summary>
    public const string LEVEL_RESET = "reset";
    /// <summary>
    /// The text reads "level_failed" although the constant speaks of the continue dialog;
    /// LEVEL_LOST is a separate event with its own text.
    /// </summary>
    public const string LEVEL_CONTINUE_DIALOG_SHOWN = "level_failed";
    public const string EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
    public const string SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
    public const string OUT_OF_LIVES = "out_of_lives";
    public const string LIFE_LOST = "life_lost";
    public const string IDLE_BUSINESS_UPGRADED = "idle_business_upgraded";
    public const string IDLE_REWARD_COLLECTED = "idle_reward_collected";
    public const string IDLE_ITEM_PURCHASED = "idle_item_purchased";
    public const string CRASH_REPORT = "crash_report";
    public const string NAKAMA_REPORT = "nakama_report";
    public const string PROMO_SEEN = "promo_seen";
    public const string FIRST_STORE_VISIT = "first_store_visit";
    public const string FIRST_STORE_VISIT_WITHIN_24HOURS_OF_INSTALL = "first_store_visit_within_24h_install";
    /// <summary>
    /// From here on camelCase and snake_case texts are mixed, and a comparison that respects case
    /// needs the exact form.
    /// </summary>
    public const string SEASON_MILESTONE_COMPLETE = "seasonMilestoneComplete";
    public const string SEASON_LOOPING_MILESTONE_COMPLETE = "seasonLoopingMilestoneComplete";
    public const string SEASON_PASS_COMPLETE = "seasonPassComplete";
    public const string SEASON_PASS_OPEN = "seasonPassOpen";
    public const string SEASON_PASS_START = "seasonPassStart";
    public const string VOTE_CONTEST = "voteContest";
    public const string EVENT_COMPLETE = "eventComplete";
    public const string EVENT_MILESTONE_COMPLETE = "eventMilestoneComplete";
    public const string SWITCH_AREA = "switchArea";
    public const string MENU_BUTTON = "menuButton";
    public const string EVENT_LEADERBOARD_REWARD = "eventLeaderboardReward";
    public const string IDLE_ITEM_REWARDED = "idleItemRewarded";
    public const string GAIN_POWERUP = "gain_powerup";
    public const string USE_POWERUP = "use_powerup";
    public const string GAIN_BOOSTER = "gain_booster";
    public const string USE_BOOSTER = "use_booster";
    public const string SWEEPSTAKES = "sweepstakes";
    public const string SESSION_BEGIN = "session_begin";
    public const string SESSION_END = "session_end";
    public const string VIDEO_AD_START = "video_ad_start";
    public const string VIDEO_AD_COMPLETE = "video_ad_complete";
    public const string VIDEO_AD_ERROR = "video_ad_error";
    public const string VIDEO_AD_UNAVAILABLE = "video_ad_unavailable";
    public const string VIDEO_AD_FAILED = "video_ad_failed";
    /// <summary>
    /// The text spells out what the constant shortens, so searching for "raf" will not find the
    /// event.
    /// </summary>
    public const string RAF_REWARDED = "refer_a_friend_rewarded";
    public const string GACHA = "gacha";
    public const string ASK_FOR_REVIEW_REQUESTED = "askForReview";
}
