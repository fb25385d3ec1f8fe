namespace GameServer.Leaderboards;

/// <summary>Body of a score submission.</summary>
public sealed class LeaderboardWriteRequest
{
    public long Score { get; set; }

    public long Subscore { get; set; }

    public string? Metadata { get; set; }

    public ApiOperator Operator { get; set; }
}

/// <summary>A ranked record as the API shows it.</summary>
public sealed record LeaderboardRecord(
    string LeaderboardId,
    string OwnerId,
    string Username,
    long Score,
    long Subscore,
    int NumScore,
    int MaxNumScore,
    string Metadata,
    string? CreateTime,
    string? UpdateTime,
    string? ExpiryTime,
    long Rank);

/// <summary>Answer of a listing: a page of records, the asked owners' records and paging cursors.</summary>
public sealed record LeaderboardRecordList(
    IReadOnlyList<LeaderboardRecord> Records,
    IReadOnlyList<LeaderboardRecord> OwnerRecords,
    string? NextCursor,
    string? PrevCursor,
    long RankCount);

/// <summary>Where a listing continues: a position on one board in one period, and the direction.</summary>
public sealed record LeaderboardPosition(bool IsNext, string LeaderboardId, long ExpiryTime, long Score, long Subscore, string OwnerId);
