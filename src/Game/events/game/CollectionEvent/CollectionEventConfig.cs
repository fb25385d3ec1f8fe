using Common;

namespace Events2;

/// <summary>The collection event's configuration from remote configuration: its texts, the level it opens at, which goal statistic
/// it counts, its milestone track and its analytics id.</summary>
public sealed class CollectionEventConfig : EventConfig
{
    public string LocalizationTableKey = "LocalizationTableKey";
    public string LocalizedTitleStringKey = "LocalizedTitleStringKey";
    public string LocalizedGoalStringKey = "LocalizedGoalStringKey";
    public int LevelStartIndex;
    public int CollectionKeyIndex;
    public int TopPrizeMilestone;
    public List<CollectionEventMilestone> Milestones = [];
    public bool EndsManually;
    public string AnalyticsID = "Unknown";
    public string AnalyticsIDWithoutDate = "";
}
