using Common.Skinning;

namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard event's configuration: its reward tiers, the collection event it follows (none when empty: the
/// event counts the level points itself), its board, and the thresholds of its teaser.</summary>
public sealed class CollectionLeaderboardEventConfig : EventConfig
{
    public LeaderboardEventConfig? LeaderboardEventConfig;
    public string CollectionEventID = "CollectionEvent";
    public string DispayName = "Red Gem Event";
    public string LeaderboardID = "UnknownLeaderboard";
    public string AnalyticsID = "UnknownEvent";
    public bool AutoJoin = true;
    public int CohortLevelDivider = 200;
    public SkinningConfig? SkinningConfig;
    public SerializableTimeSpan TimeLeftToShowTeaser = new();
    public int MilestonesRemainingToShowTeaser;
    public string AnalyticsIDWithoutDate = "";
    public bool LogWatchdog;
    public int RewardIconVariant = 1;
}
