namespace Common;

/// <summary>One fetched event board: its rows in the server's order and the cohort's size and capacity.</summary>
public sealed class FullLeaderboardData
{
    public List<LeaderboardInfo>? Entries { get; set; }

    public long CohortSize { get; set; }

    public long MaxCohortSize { get; set; }

    public LeaderboardInfo? GetEntry(string userId) => Entries?.FirstOrDefault(entry => string.Equals(entry.UserId, userId, StringComparison.Ordinal));

    public override string ToString() =>
        "CohortSize: " + CohortSize + ", MaxCohortSize: " + MaxCohortSize + ", Entries: ["
        + string.Concat((Entries ?? []).Select(e => "{Id: " + e.Username + ", Rank: " + e.Rank + ", Score: " + e.Score + "}, ")) + "]";
}
