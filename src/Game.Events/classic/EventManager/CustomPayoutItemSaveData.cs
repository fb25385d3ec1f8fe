/*
 * Carries one waiting idle payout: its event, its reward and the two analytics values passed on
 * when presented.
 */
namespace Common;

public sealed class CustomPayoutItemSaveData(string eventID, EventRewardParameter reward, string analyticsSource, string analyticsSubsource)
{
    public string EventID = eventID;
    public EventRewardParameter Reward = reward;
    public string AnalyticsSource = analyticsSource;
    public string AnalyticsSubsource = analyticsSubsource;
}
