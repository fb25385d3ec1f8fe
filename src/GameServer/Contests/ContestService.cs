using GameServer.Accounts;
using GameServer.EventLeaderboards;
using GameServer.Http;

namespace GameServer.Contests;

/// <summary>The contests' calls: entries on a round's board (through the event-board calls), ballots, views, votes, bot contestants
/// and themes. Every call acts for the caller only; refusals carry the protocol's codes and texts ("not active", "cohort not assigned",
/// "cannot be claimed" are the event boards' texts, which the game reads as statuses).</summary>
public sealed class ContestService(ContestRegistry contests, ContestRepository entries, UserRepository users, SimulatedContestants simulated, TimeProvider clock)
{
    public const int MaxBallots = 20;
    public const int MaxContestantsPerBallot = 4;

    public bool Runs(string? id) => contests.Find(id) is not null;

    /// <summary>Joins the current round's board; refused once its entries closed.</summary>
    public EventLeaderboardAnswer Roll(string userId, string contestId)
    {
        var contest = Existing(contestId);
        var now = clock.GetUtcNow();
        var round = contest.RoundAt(now);
        if (!round.AcceptsEntries(now) && !entries.HasEntry(contest.Id, round.Key, userId))
            throw NotActive(contest);
        return Answer(contest, round, userId, now);
    }

    /// <summary>Writes the caller's entry: a new one while entries are open, a new payload for the caller's own entry until voting closes.</summary>
    public EventLeaderboardAnswer Update(string userId, EventLeaderboardRequest request)
    {
        var contest = Existing(request.Id);
        ContestEntryRules.Check(request.Metadata);
        var now = clock.GetUtcNow();
        var round = contest.RoundAt(now);
        var entered = entries.HasEntry(contest.Id, round.Key, userId);
        if (entered ? now >= round.VoteEnd : !round.AcceptsEntries(now))
            throw NotActive(contest);
        entries.Enter(contest.Id, round.Key, userId, users.Get(userId)?.Username ?? "", request.Metadata!, false, now.ToUnixTimeSeconds());
        return Answer(contest, round, userId, now);
    }

    /// <summary>The board of the caller's latest entry (its final results once the round ended).</summary>
    public EventLeaderboardAnswer Get(string userId, string contestId)
    {
        var contest = Existing(contestId);
        var now = clock.GetUtcNow();
        return Answer(contest, EnteredRound(contest, userId), userId, now);
    }

    /// <summary>Spends the claim of the caller's own entry in its latest ended round, once.</summary>
    public EventLeaderboardAnswer Claim(string userId, string contestId)
    {
        var contest = Existing(contestId);
        var now = clock.GetUtcNow();
        var round = EnteredRound(contest, userId);
        if (!round.HasEnded(now) || now >= round.End + contest.ClaimWindow || !entries.MarkClaimed(contest.Id, round.Key, userId, now.ToUnixTimeSeconds()))
            throw ApiException.FailedPrecondition("Event leaderboard reward cannot be claimed.");
        return Answer(contest, round, userId, now);
    }

    /// <summary>Confirms that the caller's round has enough other entrants for a ballot, adding simulated entrants when the switch is on.</summary>
    public void GenerateBots(string userId, BallotRequest request)
    {
        var contest = Existing(request.LeaderboardId);
        var now = clock.GetUtcNow();
        var round = EnteredRound(contest, userId);
        if (round.HasEnded(now))
            throw ApiException.FailedPrecondition("The contest round has ended.");
        var needed = Math.Clamp(request.NumContestantsPerBallot, 2, MaxContestantsPerBallot);
        if (entries.CountEntries(contest.Id, round.Key, userId) >= needed)
            return;
        if (!simulated.AddEntrants(contest, round, needed, now))
            throw ApiException.FailedPrecondition("Not enough contestants yet.");
    }

    /// <summary>Fills the current round of a contest with simulated entrants for testing; refused unless the development switch is on.
    /// Answers the number of entries on the round's board.</summary>
    public int FillBoard(string contestId)
    {
        if (simulated.Count == 0)
            throw ApiException.FailedPrecondition("Test entries need the development switch " + Config.SimulatedContestantsSwitch.Variable + ".");
        var contest = Existing(contestId);
        var now = clock.GetUtcNow();
        var round = contest.RoundAt(now);
        simulated.AddEntrants(contest, round, simulated.Count, now);
        return entries.Entries(contest.Id, round.Key).Count;
    }

    /// <summary>Ballots of other entrants of the current round for an entrant, each pair issued to the voter once.</summary>
    public BallotBatchRecord Ballots(string userId, BallotRequest request)
    {
        var contest = Existing(request.LeaderboardId);
        var (round, _) = VotingRound(contest, userId);
        var size = Math.Clamp(request.NumContestantsPerBallot, 2, MaxContestantsPerBallot);
        var wanted = Math.Clamp(request.NumBallots, 1, MaxBallots);
        var others = entries.Entries(contest.Id, round.Key).Where(e => e.UserId != userId).OrderBy(e => e.Views).ThenBy(e => e.UserId, StringComparer.Ordinal).ToList();
        var issued = entries.IssuedPairs(contest.Id, round.Key, userId);
        var ballots = new List<BallotRecord>();
        foreach (var group in Groups(others, size))
        {
            if (ballots.Count == wanted)
                break;
            var key = ContestPairs.Key(group.Select(e => e.UserId));
            if (issued.Contains(key) || !entries.Issue(contest.Id, round.Key, userId, key))
                continue;
            ballots.Add(new BallotRecord { LeaderboardId = contest.Id, Contestants = group.Select(Record).ToList() });
        }
        return new BallotBatchRecord(ballots);
    }

    /// <summary>Counts the views of a ballot issued to the caller.</summary>
    public void View(string userId, BallotRecord ballot)
    {
        var contest = Existing(ballot.LeaderboardId);
        var (round, _) = VotingRound(contest, userId);
        var key = ContestPairs.Key(ballot.Contestants.Select(c => c.Id ?? ""));
        if (!entries.View(contest.Id, round.Key, userId, key))
            throw ApiException.InvalidArgument("The ballot was not issued to you.");
    }

    /// <summary>Counts the caller's vote for an entrant of a ballot issued to the caller, once per ballot.</summary>
    public void Vote(string userId, VoteRequest vote)
    {
        var contest = Existing(vote.LeaderboardId);
        var (round, _) = VotingRound(contest, userId);
        var entrant = vote.SelectedContestant?.Id;
        if (string.IsNullOrEmpty(entrant) || entrant == userId)
            throw ApiException.InvalidArgument("The vote names no entrant on your ballot.");
        switch (entries.Vote(contest.Id, round.Key, userId, entrant))
        {
            case VoteResult.NotOnBallot:
                throw ApiException.InvalidArgument("The entry is not on your ballot.");
            case VoteResult.AlreadyVoted:
                throw ApiException.AlreadyExists("You already voted on this ballot.");
        }
    }

    public ContestTheme Theme(ThemeRequest request)
    {
        var contest = contests.ForThemeReference(request.LeaderboardId ?? "") ?? throw ApiException.NotFound("Contest theme not found.");
        var round = contest.RoundAt(clock.GetUtcNow());
        return contest.ThemeOf(round.Index - (request.GetPrevious ? 1 : 0));
    }

    private ContestDefinition Existing(string? id) => contests.Find(id) ?? throw ApiException.NotFound("Event leaderboard not found.");

    private ContestRound EnteredRound(ContestDefinition contest, string userId) =>
        entries.LatestRound(contest.Id, userId) is { } key ? contest.RoundEndingAt(key) : throw ApiException.FailedPrecondition("Event leaderboard cohort not assigned.");

    /// <summary>The current round, while it takes votes and the caller has an entry in it.</summary>
    private (ContestRound Round, DateTimeOffset Now) VotingRound(ContestDefinition contest, string userId)
    {
        var now = clock.GetUtcNow();
        var round = contest.RoundAt(now);
        if (!round.AcceptsVotes(now))
            throw ApiException.FailedPrecondition("Voting is not open in contest " + contest.Id + ".");
        if (!entries.HasEntry(contest.Id, round.Key, userId))
            throw ApiException.PermissionDenied("Only the round's entrants vote.");
        return (round, now);
    }

    private EventLeaderboardAnswer Answer(ContestDefinition contest, ContestRound round, string userId, DateTimeOffset now)
    {
        if (round.HasEnded(now))
            simulated.MakeFinal(contest, round);
        var board = entries.Entries(contest.Id, round.Key);
        var claimTime = board.FirstOrDefault(e => e.UserId == userId)?.ClaimTime ?? 0;
        var open = round.HasEnded(now) && now < round.End + contest.ClaimWindow;
        return new EventLeaderboardAnswer(contest.Id, board.Count, board.Count, round.End.ToUnixTimeSeconds(), (round.End + contest.ClaimWindow).ToUnixTimeSeconds(),
            claimTime, open && claimTime == 0 && board.Any(e => e.UserId == userId),
            board.Select(e => new EventLeaderboardScore(e.UserId, e.Username, e.Rank, e.Votes, e.Views, e.Metadata)).ToList());
    }

    private static ContestantRecord Record(ContestEntry entry) =>
        new() { Id = entry.UserId, Username = entry.Username, Score = entry.Votes, Subscore = entry.Views, Metadata = entry.Metadata };

    /// <summary>Groups of <paramref name="size"/> entrants, least viewed first: every pair of the first entrants before the later ones.</summary>
    private static IEnumerable<IReadOnlyList<ContestEntry>> Groups(IReadOnlyList<ContestEntry> others, int size)
    {
        if (others.Count < size)
            yield break;
        if (size == 2)
        {
            for (var j = 1; j < others.Count; j++)
                for (var i = 0; i < j; i++)
                    yield return [others[i], others[j]];
            yield break;
        }
        for (var start = 0; start + size <= others.Count; start++)
            yield return others.Skip(start).Take(size).ToList();
    }

    private static ApiException NotActive(ContestDefinition contest) => ApiException.FailedPrecondition("Event leaderboard " + contest.Id + " is not active.");
}
