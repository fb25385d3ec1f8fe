using GameServer.Leaderboards;

namespace GameServer.EventLeaderboards;

/// <summary>A time-limited board on which each player who joins is placed in a cohort of at most <see cref="MaxCohortSize"/> players.
/// Scores are taken from the start until the end; rewards are claimed from the end until the expiry. A post carries what the player
/// won since the last one, at most <see cref="MaxScorePerPost"/>, and one player's posts raise the record by at most
/// <see cref="ScorePerHour"/> an hour.</summary>
public sealed record EventLeaderboardDefinition(
    string Id,
    int MaxCohortSize,
    DateTimeOffset StartTime,
    DateTimeOffset EndTime,
    DateTimeOffset ExpiryTime,
    LeaderboardSortOrder SortOrder = LeaderboardSortOrder.Descending,
    LeaderboardOperator Operator = LeaderboardOperator.Best,
    long MaxScorePerPost = EventLeaderboardDefinition.DefaultMaxScorePerPost,
    long? MaxScorePerHour = null)
{
    /// <summary>Room for a won level's score (one on the won-level races, a level's matched pieces on the gem races) and for the few
    /// levels a player wins offline and posts at once.</summary>
    public const long DefaultMaxScorePerPost = 1000;

    /// <summary>What one player's posts may add in an hour: <see cref="MaxScorePerHour"/>, else twice <see cref="MaxScorePerPost"/>
    /// (the most a post carries, and as much again over the hour, which an hour of won levels does not reach on a gem race).</summary>
    public long ScorePerHour => MaxScorePerHour ?? (MaxScorePerPost > long.MaxValue / 2 ? long.MaxValue : MaxScorePerPost * 2);

    public bool IsActive(DateTimeOffset now) => now >= StartTime && now < EndTime;

    public bool IsClaimable(DateTimeOffset now) => now >= EndTime && now < ExpiryTime;

    /// <summary>The board holding one cohort's records; it is not registered, so clients reach it only through the event calls.</summary>
    public LeaderboardDefinition CohortBoard(int cohort) => new(Id + "#cohort" + cohort, SortOrder, Operator);
}
