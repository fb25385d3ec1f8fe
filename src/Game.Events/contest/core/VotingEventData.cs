namespace Events2;

/// <summary>A contest's running data: the player's entry in the current round, its rewards and its reminder stamp.</summary>
public sealed class VotingEventData : EventData
{
    public LeaderboardEventData LeaderboardProgress = new();
    public string? Metadata;
    public string? ImmediatePastMetadata;
    public SerializableDateTime? EnteredWindowEndTime;
    public int NumPopularVotes;
    public bool DidClaimEntryReward;
    public bool DidClaimPopularVoteReward;
    public int BestScore;
    public VotingThemeConfig? ThemeConfig;
    public string? AnalyticsSummaryId;
    public int NumScoreBonuses;
    public SerializableDateTime LastInteractionTimestamp = new();

    /// <summary>For the JSON reader.</summary>
    public VotingEventData()
    {
    }

    /// <summary>A new run: the last entry's payload, the best score and the reminder stamp carry over.</summary>
    public static VotingEventData NewRun(VotingEventData? old) => new()
    {
        ImmediatePastMetadata = old?.Metadata ?? old?.ImmediatePastMetadata,
        BestScore = old?.BestScore ?? 0,
        LastInteractionTimestamp = old?.LastInteractionTimestamp ?? new SerializableDateTime(),
    };

    /// <summary>An entry into the round ending at <paramref name="windowEnd"/> on the board <paramref name="leaderboardId"/>.</summary>
    public static VotingEventData Entry(DateTime windowEnd, string metadata, int bestScore, string leaderboardId) => new()
    {
        EnteredWindowEndTime = SerializableDateTime.CreateFromDateTime(windowEnd),
        Metadata = metadata,
        ImmediatePastMetadata = metadata,
        BestScore = bestScore,
        LeaderboardProgress = new LeaderboardEventData { ID = leaderboardId },
    };

    public void ResetAfterClaim()
    {
        EnteredWindowEndTime = null;
        ThemeConfig = null;
        LeaderboardProgress.ID = "";
    }
}
