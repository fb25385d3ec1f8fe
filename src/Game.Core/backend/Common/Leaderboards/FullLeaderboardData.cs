namespace Common;

/// <summary>One fetched event board: its rows in the server's order, the cohort's size and capacity, and its round's end.</summary>
public sealed class FullLeaderboardData
{
    public List<LeaderboardInfo>? Entries { get; set; }

    public long CohortSize { get; set; }

    public long MaxCohortSize { get; set; }

    /// <summary>When the board's round ends and its results are paid, in Unix seconds; 0 when the server did not say.</summary>
    public long EndTimeSec { get; set; }

    public LeaderboardInfo? GetEntry(string userId) => Entries?.FirstOrDefault(entry => string.Equals(entry.UserId, userId, StringComparison.Ordinal));

    public override string ToString() =>
        "CohortSize: " + CohortSize + ", MaxCohortSize: " + MaxCohortSize + ", Entries: ["
        + string.Concat((Entries ?? []).Select(e => "{Id: " + e.Username + ", Rank: " + e.Rank + ", Score: " + e.Score + "}, ")) + "]";
}
