using System.Text;
using GameServer.Http;

namespace GameServer.Leaderboards;

/// <summary>How an operator combines a submitted score with the stored one.</summary>
public static class ScoreRules
{
    public static LeaderboardOperator Effective(LeaderboardDefinition board, ApiOperator requested) => requested switch
    {
        ApiOperator.Best => LeaderboardOperator.Best,
        ApiOperator.Set => LeaderboardOperator.Set,
        ApiOperator.Increment => LeaderboardOperator.Increment,
        ApiOperator.Decrement => LeaderboardOperator.Decrement,
        _ => board.Operator,
    };

    /// <summary>Refuses metadata that is not a JSON object or is larger than a record may carry; none is fine.</summary>
    public static void CheckMetadata(string? metadata)
    {
        if (metadata is null)
        {
            return;
        }

        if (Encoding.UTF8.GetByteCount(metadata) > ServerLimits.MaxRecordMetadataBytes)
        {
            throw ApiException.InvalidArgument($"Metadata value must be at most {ServerLimits.MaxRecordMetadataBytes} bytes.");
        }

        if (!JsonText.IsObject(metadata))
        {
            throw ApiException.InvalidArgument("Metadata value must be a JSON object.");
        }
    }

    /// <summary>The stored (score, subscore) after a submission; a new record under decrement starts at zero. A sum or difference
    /// outside 64 bits is refused rather than wrapped.</summary>
    public static (long Score, long Subscore) Apply(LeaderboardOperator op, LeaderboardSortOrder order, (long Score, long Subscore)? stored, long score, long subscore)
    {
        if (stored is not { } old)
        {
            return op == LeaderboardOperator.Decrement ? (0, 0) : (score, subscore);
        }

        try
        {
            return Combine(op, order, old, score, subscore);
        }
        catch (OverflowException)
        {
            throw ApiException.InvalidArgument("Score or subscore would overflow.");
        }
    }

    private static (long Score, long Subscore) Combine(LeaderboardOperator op, LeaderboardSortOrder order, (long Score, long Subscore) old, long score, long subscore) =>
        op switch
        {
            LeaderboardOperator.Set => (score, subscore),
            LeaderboardOperator.Increment => (checked(old.Score + score), checked(old.Subscore + subscore)),
            LeaderboardOperator.Decrement => (Math.Max(checked(old.Score - score), 0), Math.Max(checked(old.Subscore - subscore), 0)),
            _ when order == LeaderboardSortOrder.Descending => (Math.Max(old.Score, score), Math.Max(old.Subscore, subscore)),
            _ => (Math.Min(old.Score, score), Math.Min(old.Subscore, subscore)),
        };
}
