namespace Events2;

/// <summary>What a vote on the shown ballot did: whether the server counted it, the ballot's winner with the vote, the votes cast on
/// the ballot, each contestant's share in whole percent by id (empty when not counted) and whether the vote completed the popular-vote
/// reward.</summary>
public sealed record BallotVoteOutcome(bool Counted, ContestantData? Winner, int TotalVotes, IReadOnlyDictionary<string, int> Shares, bool GrantedPopularVoteReward)
{
    public static readonly BallotVoteOutcome NotCounted = new(false, null, 0, new Dictionary<string, int>(), false);

    /// <summary>The share of <paramref name="score"/> in <paramref name="total"/>, rounded half to even; a tie shows 51 for the winner, 49 for the other.</summary>
    public static int Share(int score, int total, bool didWin)
    {
        var share = (int)MathF.Round(score / (float)total * 100f, MidpointRounding.ToEven);
        return share == 50 ? (didWin ? 51 : 49) : share;
    }
}
