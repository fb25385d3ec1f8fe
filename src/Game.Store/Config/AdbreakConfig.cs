/*
 * Plain data parsed from JSON by AdbreakRemoteConfig, with no logic of its own; a field the text
 * leaves out keeps the value set here.
 */
namespace Common;

/// <summary>"AdbreakRemoteConfig": when ad breaks come, what they give and how often.</summary>
public sealed class AdbreakConfig : ABTesting_Base.ABTestCommonInfo
{
    public int nonpayer_level_min = 100;
    public int win_count_cutoff = 5;
    public int lose_count_cutoff = 5;
    public int session_resume_time_seconds = 180;
    public Reward? winstreak_watch_ad_reward;
    public int winstreak_reward_cap;
    public Reward? losestreak_watch_ad_reward;
    public int losestreak_reward_cap;
    public Reward? session_resume_watch_ad_reward;
    public int session_resume_reward_cap;
    public int overall_reward_cap;
    public int reward_cap_refresh_rate;
    public int occurrence_cap_seconds = 900;
    public int autowatch_time_seconds = 1;
    /// <summary>
    /// These three switches start false, so a record that does not mention a kind of break leaves
    /// its switch off.
    /// </summary>
    public bool session_resume_break_enabled;
    public bool win_streak_break_enabled;
    public bool lose_streak_break_enabled;
}
