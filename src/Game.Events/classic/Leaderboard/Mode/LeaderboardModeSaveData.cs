/*
 * Holds the progress that the mode serialises inside its running record and exchanges with the
 * cloud, compared by value.
 */
namespace Common;

/// <summary>A leaderboard mode's progress: the board it plays on, the score counted so far, whether it joined, and both claims.</summary>
public sealed class LeaderboardModeSaveData : IEquatable<LeaderboardModeSaveData>
{
    public const string CurrentVersion = "1.0.0";

    public string FormattedLeaderboardID = "";
    public int Score;
    public bool Activated;
    public bool DidClaimRewardsLocal;
    public bool DidClaimRewardsRemote;
    /// <summary>
    /// Its name in the stored JSON tells ReadStored that the text is in the current form; Equals
    /// and GetHashCode leave it out.
    /// </summary>
    public string Version = CurrentVersion;

    public bool Equals(LeaderboardModeSaveData? other) =>
        other is not null && (ReferenceEquals(this, other) || (FormattedLeaderboardID == other.FormattedLeaderboardID && Score == other.Score
            && Activated == other.Activated && DidClaimRewardsLocal == other.DidClaimRewardsLocal && DidClaimRewardsRemote == other.DidClaimRewardsRemote));

    public override bool Equals(object? obj) => obj is LeaderboardModeSaveData other && Equals(other);

    /// <summary>
    /// Hashes the five mutable fields Equals compares, so a record's hash changes when its score or
    /// flags do.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(FormattedLeaderboardID, Score, Activated, DidClaimRewardsLocal, DidClaimRewardsRemote);
}
