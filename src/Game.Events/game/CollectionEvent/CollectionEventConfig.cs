namespace Events2;

/// <summary>The collection event's configuration from remote configuration: its texts, the level it opens at, which goal statistic
/// it counts, its milestone track, its analytics id and the skin of its screens.</summary>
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

    /// <summary>The look of the event's screens; none keeps their own.</summary>
    public Common.Skinning.SkinningConfig? SkinningConfig;
}
