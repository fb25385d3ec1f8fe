namespace GameServer.Contests;

/// <summary>Payload of "GenerateBotContestants" and "GetVotingBallot".</summary>
public sealed class BallotRequest
{
    public string? LeaderboardId { get; set; }

    public int NumBallots { get; set; } = 5;

    public int NumContestantsPerBallot { get; set; } = 2;
}

/// <summary>Payload of "CastVote": the contest and the entrant voted for (only its id is read).</summary>
public sealed class VoteRequest
{
    public string? LeaderboardId { get; set; }

    public ContestantRecord? SelectedContestant { get; set; }
}

/// <summary>Payload of "GetTournamentTheme".</summary>
public sealed class ThemeRequest
{
    public string? LeaderboardId { get; set; }

    public bool GetPrevious { get; set; }
}

/// <summary>A ballot as the game reads it (and sends back to "ViewBallot").</summary>
public sealed class BallotRecord
{
    public string? LeaderboardId { get; set; }

    public List<ContestantRecord> Contestants { get; set; } = [];
}

/// <summary>An entrant on a ballot: votes as the score, views as the subscore.</summary>
public sealed class ContestantRecord
{
    public string? Id { get; set; }

    public string? Username { get; set; }

    public long Score { get; set; }

    public long Subscore { get; set; }

    public string? Metadata { get; set; }
}

/// <summary>Reply of "GetVotingBallot".</summary>
public sealed record BallotBatchRecord(IReadOnlyList<BallotRecord> Ballots);

/// <summary>One entry of a round as stored.</summary>
public sealed record ContestEntry(string UserId, string Username, string Metadata, long Votes, long Views, long Rank, long ClaimTime);
