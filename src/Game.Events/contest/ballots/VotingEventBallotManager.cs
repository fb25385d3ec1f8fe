using Engine.Logging;
using Engine.Threading;

namespace Events2;

/// <summary>One contest's ballots: fetched from the server in batches, handed out one at a time, one queued ahead, the shown one
/// reported as viewed.</summary>
public partial class VotingEventBallotManager : Component
{
    private BallotBatch? _cachedBatch;
    private BallotData? _queuedBallot;
    private BallotData? _activeBallot;
    private int _lowBallotThreshold;
    protected BatchState _state;

    public VotingEvent? Event { get; private set; }

    /// <summary>The ballot shown now; none before the first display.</summary>
    public BallotData? ActiveBallot => _activeBallot;

    public int CachedBallotCount => _cachedBatch?.Count ?? 0;

    /// <summary>Every contestant of the cached ballots, in order.</summary>
    protected IEnumerable<ContestantData> CachedContestants() => (_cachedBatch?.Ballots ?? []).SelectMany(b => b.Contestants);

    public void Init(VotingEvent e)
    {
        Event = e;
        ClearBatch();
        _lowBallotThreshold = 0;
    }

    public void ClearBatch()
    {
        _cachedBatch = null;
        _queuedBallot = null;
        _activeBallot = null;
        _state = BatchState.NONE;
    }

    public bool IsBatchReady() => _state == BatchState.DONE;

    public BatchState GetBatchState() => _state;

    /// <summary>Prepares the cache before it counts as ready; the base needs nothing.</summary>
    public virtual void VerifyBatch() => _state = BatchState.DONE;

    public async Task GetVotingBallotBatch()
    {
        if (CloudServiceHandler.Existing is null || Event?.Config is not { } config)
        {
            _state = BatchState.ERROR;
            return;
        }
        _state = BatchState.FETCHING_BALLOTS;
        var request = new BallotRequestInfo
        {
            LeaderboardId = config.GetLeaderboardID(),
            NumBallots = config.NumBallots,
            NumContestantsPerBallot = config.NumContestantsPerBallot,
            MinViews = config.MinNumViewsBase,
            MaxViews = config.MinNumViewsBase,
        };
        try
        {
            var reply = await VotingEvent.CallServer(VotingRemoteCalls.GET_VOTING_BALLOT_RPC, ProgressionHandler.ToJson(request));
            var batch = ProgressionHandler.FromJson<BallotBatch>(reply ?? "") ?? throw new InvalidOperationException("the reply does not read as ballots: " + reply);
            batch.Init();
            if (_cachedBatch is null)
                _cachedBatch = batch;
            else
                _cachedBatch.AddBallots(batch);
            VerifyBatch();
            Log.Info("Ballots received. Payload: " + reply);
        }
        catch (Exception exception)
        {
            _state = BatchState.ERROR;
            Log.Error("GETTING VOTING BATCH FAILED. Message: " + exception.Message);
        }
    }

    /// <summary>Queues the next ballot, fetching a batch when the cache is empty; none when none could be had.</summary>
    public async Task<BallotData?> CreateQueuedBallot()
    {
        if (Event?.Config is null)
            return null;
        if (_cachedBatch is null || _cachedBatch.HasLowBallotCount(_lowBallotThreshold))
        {
            await GetVotingBallotBatch();
            while (_state is not (BatchState.DONE or BatchState.ERROR))
                await FrameWait.NextFrame(Runtime);
            if (_state == BatchState.ERROR)
                return null;
        }
        if (_cachedBatch?.GetBallot() is not { } ballot)
            return null;
        _queuedBallot = ballot;
        return ballot;
    }

    /// <summary>The ballot to show: the active one again while it is not voted on, else the queued one (queued now when none is).</summary>
    public async Task<BallotData?> GetDisplayBallot()
    {
        if (_activeBallot is { Contestants.Count: > 0, DidVoteOnBallot: false })
            return _activeBallot;
        if (_queuedBallot is null)
            await CreateQueuedBallot();
        _activeBallot = _queuedBallot;
        if (_activeBallot is { } shown)
            FlagBallotAsViewed(shown).Forget("the viewed ballot of " + Event?.EventType);
        return _activeBallot;
    }

    public async Task FlagBallotAsViewed(BallotData ballot)
    {
        if (Event?.Config is null)
            return;
        try
        {
            await VotingEvent.CallServer(VotingRemoteCalls.VIEW_BALLOT_RPC, ProgressionHandler.ToJson(ballot));
        }
        catch (Exception exception)
        {
            Log.Error("VIEW BALLOT FAILED. Message: " + exception.Message);
        }
    }

    /// <summary>Votes for <paramref name="selected"/> on the shown ballot. A vote the server did not count changes nothing; a counted one
    /// marks the ballot, adds the vote to the selected contestant's score, gives the shares and counts toward the popular vote when it
    /// went to the winner. The caller queues the next ballot.</summary>
    public async Task<BallotVoteOutcome> Vote(ContestantData selected)
    {
        if (Event is not { } contest || _activeBallot is not { DidVoteOnBallot: false } ballot || !ballot.Contestants.Contains(selected))
            return BallotVoteOutcome.NotCounted;
        var winner = VotingEvent.GetBallotWinner(selected, ballot.Contestants);
        var total = VotingEvent.GetTotalVotes(ballot.Contestants);
        if (!await contest.CastVote(selected))
            return BallotVoteOutcome.NotCounted;
        ballot.DidVoteOnBallot = true;
        selected.Score++;
        var shares = ballot.Contestants.ToDictionary(c => c.Id, c => BallotVoteOutcome.Share(c.Score, total, c.Id == winner.Id));
        var granted = winner.Id == selected.Id && contest.ProgressPopularVote(contest.AnalyticSource, "voteMeter");
        return new BallotVoteOutcome(true, winner, total, shares, granted);
    }
}
