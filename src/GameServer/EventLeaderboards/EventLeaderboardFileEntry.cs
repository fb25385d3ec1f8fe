using GameServer.Leaderboards;

namespace GameServer.EventLeaderboards;

/// <summary>One board of the event-board file; times are ISO 8601 with an offset. Without an expiry, rewards can be claimed for a
/// week after the end. Classic events post gains, so the boards add posted scores unless the file says otherwise.</summary>
public sealed class EventLeaderboardFileEntry
{
    public static readonly TimeSpan DefaultClaimWindow = TimeSpan.FromDays(7);

    public string? Id { get; set; }

    public int MaxCohortSize { get; set; } = 50;

    public DateTimeOffset StartTime { get; set; }

    public DateTimeOffset EndTime { get; set; }

    public DateTimeOffset? ExpiryTime { get; set; }

    public LeaderboardOperator Operator { get; set; } = LeaderboardOperator.Increment;

    public long MaxScorePerPost { get; set; } = EventLeaderboardDefinition.DefaultMaxScorePerPost;

    public long? MaxScorePerHour { get; set; }

    public EventLeaderboardDefinition ToDefinition() =>
        new(Id ?? "", MaxCohortSize, StartTime, EndTime, ExpiryTime ?? EndTime + DefaultClaimWindow, LeaderboardSortOrder.Descending, Operator, MaxScorePerPost,
            MaxScorePerHour);
}
