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

    /// <summary>The stored (score, subscore) after a submission; a new record under decrement starts at zero.</summary>
    public static (long Score, long Subscore) Apply(LeaderboardOperator op, LeaderboardSortOrder order, (long Score, long Subscore)? stored, long score, long subscore)
    {
        if (stored is not { } old)
        {
            return op == LeaderboardOperator.Decrement ? (0, 0) : (score, subscore);
        }

        return op switch
        {
            LeaderboardOperator.Set => (score, subscore),
            LeaderboardOperator.Increment => (old.Score + score, old.Subscore + subscore),
            LeaderboardOperator.Decrement => (Math.Max(old.Score - score, 0), Math.Max(old.Subscore - subscore, 0)),
            _ when order == LeaderboardSortOrder.Descending => (Math.Max(old.Score, score), Math.Max(old.Subscore, subscore)),
            _ => (Math.Min(old.Score, score), Math.Min(old.Subscore, subscore)),
        };
    }
}
