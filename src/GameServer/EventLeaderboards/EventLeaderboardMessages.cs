namespace GameServer.EventLeaderboards;

/// <summary>Payload of an event-board call: the board and, for an update, the score.</summary>
public sealed class EventLeaderboardRequest
{
    public string? Id { get; set; }

    public long Score { get; set; }

    public long Subscore { get; set; }

    public string? Metadata { get; set; }
}

/// <summary>One row of a cohort.</summary>
public sealed record EventLeaderboardScore(string Id, string Username, long Rank, long Score, long Subscore, string Metadata);

/// <summary>The caller's cohort board: times in seconds (a claim time of 0 means never claimed), sizes, rows and whether the reward can be claimed.</summary>
public sealed record EventLeaderboardAnswer(
    string Id,
    long Count,
    long MaxCount,
    long EndTimeSec,
    long ExpiryTimeSec,
    long ClaimTimeSec,
    bool CanClaim,
    IReadOnlyList<EventLeaderboardScore> Scores);

/// <summary>Where a player is on an event board.</summary>
public sealed record EventMembership(int Cohort, long ClaimTime);
