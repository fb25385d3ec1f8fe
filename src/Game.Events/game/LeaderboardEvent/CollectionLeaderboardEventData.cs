namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard event's progress record: its cohort board, the points not yet posted, and what the player has seen
/// and claimed. <see cref="OwnTotal"/> is the score of an event that follows no collection event.</summary>
public sealed class CollectionLeaderboardEventData : EventData
{
    public string FormattedLeaderboardID = "";
    public int UnsyncedProgress;
    public bool StartedLeaderboard;
    public bool SeenStartDialog;
    public bool RewardsClaimed;
    public FullLeaderboardData? FinalResults;
    public bool HasSeenTeaser;
    public int PreviousRank = -1;
    public int OwnTotal;
}
