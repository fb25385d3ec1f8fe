/*
 * Does the contest's server work: entering a round, replacing the entered look, reading results,
 * claiming, voting, and fetching themes and bot contestants. Board calls go through Boards and are
 * judged by their status, while theme, vote and bot calls go through CallServer, which throws and
 * is caught by its caller here. A round runs from EnterContest, which replaces _data with the new
 * entry, to GetLeaderboardResults, whose answer ClaimReward needs before it resets that entry.
 * Rewards are purchased first, then the data is saved, and Grant comes last to publish them.
 */
using Engine.Logging;

namespace Events2;

public sealed partial class VotingEvent
{
    /// <summary>Raised after an entry was accepted.</summary>
    public event Action<VotingEvent>? Entered;

    /// <summary>Raised with the rewards an entry, the popular vote or a claim granted.</summary>
    public event Action<VotingEvent, IReadOnlyList<Reward>>? RewardsGranted;

    /// <summary>Raised after a claim was made and the rewards granted.</summary>
    public event Action<VotingEvent>? Claimed;

    /// <summary>
    /// Looked up again on each use and null while there is no cloud service, so methods copy it to
    /// a local before they start awaiting.
    /// </summary>
    private static ILeaderboardService? Boards => CloudServiceHandler.Existing?.LeaderboardService;

    /// <summary>Enters a look into the current round; false when the board could not be joined.</summary>
    public async Task<bool> EnterContest(string metadata, string analyticsSummaryId)
    {
        if (Boards is not { } boards || _config is not { } config || RunningVotingWindow is not { } round)
            return false;
        // The configured id is used here, not GetCachedLeaderboardId, because an id saved by an
        // earlier entry would win there.
        var boardId = config.GetLeaderboardID();
        var joined = await boards.RollEventLeaderboardAsync(boardId);
        if (joined.BoardData is null)
        {
            Log.Warning(Tag + EventType + ": could not join the board " + boardId + " (" + joined.Status + ")");
            return false;
        }
        // The join above has to come first: with autoJoin off, this write does not put the player
        // on the board itself. It carries zero scores and the look's payload.
        var written = await boards.UpdateEventLeaderboardAsync(boardId, 0, 0, metadata, autoJoin: false);
        if (written.Status != LeaderboardResponseStatus.SUCCESS)
        {
            Log.Warning(Tag + EventType + ": the entry was refused by the board " + boardId + " (" + written.Status + ")");
            return false;
        }
        // A failed request does not undo the entry. The method catches the error and clears the
        // flag, and the retry started below keeps asking while the player is already entered.
        await GenerateBotContestants();
        if (!_hasEnoughContestants)
            StartBotRetry(1);
        // Replaces the whole data object, so the best score is read from the old one and handed
        // over. The board returned by the write is preferred to the one from the join when
        // choosing the round's end.
        _data = VotingEventData.Entry(EnteredRoundEnd(round, written.BoardData ?? joined.BoardData), metadata, _data?.BestScore ?? 0, boardId);
        // Fixes the theme to the entry. Clearing _inactiveThemeConfig afterwards matters because
        // GetCurrentTheme looks there first and would otherwise pass over the theme saved with the
        // entry.
        _data.ThemeConfig = _inactiveThemeConfig ?? config.ThemeConfig;
        _inactiveThemeConfig = null;
        VotingEventReminderManager.Existing?.PostInteraction(this, VotingInteractionType.ENTER, false);
        var granted = new List<Reward>();
        if (config.EntryReward is { } reward)
        {
            reward.Purchase(AnalyticSource, "enterContest", "", 0, "", "");
            granted.Add(reward);
        }
        // Set even when no entry reward is configured; the list is then empty and Grant does
        // nothing.
        _data.DidClaimEntryReward = true;
        _data.AnalyticsSummaryId = analyticsSummaryId;
        // Saved before the events below are raised, so handlers of Entered and RewardsGranted run
        // when the entry and its claimed flag are already recorded.
        SaveRunningData(true, granted);
        AnalyticsManager.Existing?.SendEventVoteContest("enterContest", GetAnalyticEventType(), GetCurrentThemeName());
        Entered?.Invoke(this);
        Grant(granted);
        return true;
    }

    /// <summary>The entered round's end as the server's board gives it, when it does: results are offered when the server pays
    /// them, also when its contest file tiles its rounds from another start than the schedule's window.</summary>
    private DateTime EnteredRoundEnd(RunningVotingWindow round, FullLeaderboardData? board)
    {
        var scheduled = round.GetWindowEndTime();
        // Without a board, or with an end time of zero or less, the schedule's end is used.
        if (board is not { EndTimeSec: > 0 } answered)
            return scheduled;
        // The value counts seconds from the Unix epoch in UTC, so 86400 is exactly one day after
        // it.
        var server = DateTimeOffset.FromUnixTimeSeconds(answered.EndTimeSec).UtcDateTime;
        // The comparison is exact to the tick, so a difference of less than a second is logged
        // too. The warning does not change the outcome.
        if (server != scheduled)
            Log.Warning(Tag + EventType + ": the server's round ends at " + server.ToString("u", System.Globalization.CultureInfo.InvariantCulture) + ", the schedule's at "
                + scheduled.ToString("u", System.Globalization.CultureInfo.InvariantCulture) + "; the results follow the server (the contest file and the configuration do not pair)");
        return server;
    }

    /// <summary>Writes a new payload for the entered look; kept only when the server accepts it.</summary>
    public async Task UpdateMetadata(string metadata)
    {
        if (!DidEnterEventRun() || Boards is not { } boards)
            return;
        var answer = await boards.UpdateEventLeaderboardAsync(GetCachedLeaderboardId(), 0, 0, metadata, autoJoin: false);
        // _data is checked again after the await because ResetForReload can set it to null while
        // the call is under way.
        if (answer.Status != LeaderboardResponseStatus.SUCCESS || _data is null)
            return;
        _data.Metadata = metadata;
        SaveRunningData(true);
    }

    /// <summary>The player's result on the entered round's board, with the bonuses applied; none when it cannot be read.</summary>
    public async Task<LeaderboardResults?> GetLeaderboardResults()
    {
        if (!DidEnterEventRun() || RunningData is null || _config is null || Boards is not { } boards)
            return null;
        var boardId = GetCachedLeaderboardId();
        var answer = await boards.GetEventLeaderboardAsync(boardId);
        if (answer.Status != LeaderboardResponseStatus.SUCCESS)
        {
            Log.Error(string.Format(Tag + "Could not get leaderboard results for {0}. Status: {1}", boardId, answer.Status));
            return null;
        }
        if (answer.BoardData?.Entries is not { } entries)
        {
            Log.Error(Tag + "Could not get leaderboard");
            return null;
        }
        // Checked before placing the player, since a result without tiers would give ClaimReward
        // no rewards to hand out.
        if (_config.LeaderboardConfig.RankRanges.Count == 0)
        {
            Log.Error(Tag + EventType + ": the configuration has no reward tiers, so results cannot be placed");
            return null;
        }
        var userId = CloudServiceHandler.Existing?.GetUserId() ?? "";
        // Bonuses go in before the results are worked out, so the player's rank and reward tier
        // follow the adjusted entries, not the server's raw ones.
        if (BonusCalculator is { } calculator)
            entries = calculator.ApplyBonusesLocal(this, entries, userId);
        return _config.LeaderboardConfig.GetLeaderboardResults(entries, userId, true);
    }

    /// <summary>Claims the entered round's rank rewards: the rewards are checked first, then the server claim is spent, then they are
    /// granted and the next round starts (or the run ends after its window). False when nothing was granted.</summary>
    public async Task<bool> ClaimReward(LeaderboardResults? results, string analyticLeaderboardStanding)
    {
        var boardId = GetCachedLeaderboardId();
        // The null test on _data comes first so that the log names the real cause;
        // DidEnterEventRun is also false when there is no data.
        var refusal = _data is null ? "No data! Could not claim rewards for "
            : !DidEnterEventRun() ? "Never entered the voting window! Could not claim rewards for "
            : RunningData is null ? "No Running Data! Could not claim rewards for "
            : null;
        if (refusal is not null)
        {
            Log.Error(Tag + refusal + boardId);
            return false;
        }
        VotingEventReminderManager.Existing?.PostInteraction(this, VotingInteractionType.CLAIM, true);
        if (results is null)
        {
            Log.Error(Tag + "Missing rewards results! Could not claim rewards for " + boardId);
            return false;
        }
        // Rewards are validated before the server claim because that claim is used up once it
        // succeeds. Failing after it would leave the player with a spent claim and no rewards.
        if (LeaderboardEventConfig.GetRankRewards(results.RewardRange) is not { Count: > 0 } rewards)
        {
            Log.Error(Tag + "Invalid rewards! Could not claim reward for " + boardId);
            return false;
        }
        if (!await SpendServerClaim(boardId))
            return false;
        // Built before ResetAfterClaim, while the theme name and summary id still come from the
        // entry being claimed.
        var summary = new ContentSummaryItemsPayload("zelpNZadoReward", GetCurrentThemeName(), results.UserInfo.Rank ?? "", analyticLeaderboardStanding,
            _data!.AnalyticsSummaryId);
        foreach (var reward in rewards)
        {
            reward.Purchase(AnalyticSource, "contestEnd", "", 0, "", "");
            // A reward that is not a QuantityReward counts as one item in the summary.
            summary.AddItem(reward.GetAnalyticName(), reward.GetAnalyticName(), reward is QuantityReward quantity ? quantity.Quantity : 1);
        }
        AnalyticsManager.Existing?.SendContentSummaryEvent(summary);
        // Ends the entry before the listeners are told, so a Claimed handler sees a contest whose
        // round is already claimed.
        _data.ResetAfterClaim();
        SaveRunningData(false);
        Claimed?.Invoke(this);
        Grant(rewards);
        // Two ways out. If the run's window is over, progress is saved, the run is marked
        // completed and EndEvent starts the framework's next pass. Otherwise the contest stays in
        // the same run and moves to a new round.
        if (RunningData is { } running && !running.Window.IsRunning())
        {
            await SaveProgressData(true, false, rewards);
            MarkCompleted();
            EndEvent("End Event From Claim");
            return true;
        }
        // GetNewWindow raises _creatingNewWindow while it works, which keeps LateUpdate from
        // requesting a second round now that the player no longer counts as entered.
        await GetNewWindow("Reward Claim Complete. Get new RunningWindow");
        SaveRunningData(true, rewards);
        return true;
    }

    /// <summary>
    /// Decides whether ClaimReward may pay out. ALREADY_CLAIMED passes like SUCCESS but leaves an
    /// error log and a bug notice. Any other status stops the claim before ResetAfterClaim, so the
    /// entry stays in place and can be claimed later.
    /// </summary>
    private async Task<bool> SpendServerClaim(string boardId)
    {
        var answer = await Boards!.ClaimEventLeaderboardAsync(boardId);
        var entered = _data?.EnteredWindowEndTime?.ToString() ?? "none";
        switch (answer.Status)
        {
            case LeaderboardResponseStatus.SUCCESS:
                return true;
            case LeaderboardResponseStatus.ALREADY_CLAIMED:
                Log.Error(Tag + "Already claimed rewards for " + boardId);
                ProgressionHandler.Existing?.NotifyBug("Trying to Claim Voting Theme Results when already claimed",
                    "Already claimed rewards for " + EventType + " for leaderboard " + boardId + ". " + string.Format("Entered window end time: {0}. Allowing claim flow anyway.", entered));
                return true;
            default:
                Log.Error(string.Format(Tag + "Claim server call failed! Could not claim rewards for {0}. Status is {1}", boardId, answer.Status));
                ProgressionHandler.Existing?.NotifyBug("Trying to Claim Voting Theme Results, but it failed ",
                    "for " + EventType + " for leaderboard " + boardId + ". " + string.Format("Entered window end time: {0}. Status is {1}.", entered, answer.Status));
                return false;
        }
    }

    /// <summary>Casts a vote; true when the server counted it. Only a counted vote is reported and stamps the contest.</summary>
    public async Task<bool> CastVote(ContestantData contestant)
    {
        if (_config is not { } config)
            return false;
        var vote = new VoteData { LeaderboardId = config.GetLeaderboardID(), SelectedContestant = contestant, MinViews = config.MinNumViewsBase, MaxViews = config.MinNumViewsBase };
        try
        {
            // A missing connection and a refusal by the server both arrive as exceptions, so
            // returning without one is what counts the vote.
            await CallServer(VotingRemoteCalls.CAST_VOTE_RPC, ProgressionHandler.ToJson(vote));
        }
        catch (Exception exception)
        {
            Log.Error(Tag + "CAST VOTE FAILED. Message: " + exception.Message);
            return false;
        }
        AnalyticsManager.Existing?.SendEventVoteContest("castVote", GetAnalyticEventType(), GetCurrentThemeName());
        VotingEventReminderManager.Existing?.PostInteraction(this, VotingInteractionType.VOTE, true);
        return true;
    }

    /// <summary>1 for the player's vote plus the contestants' votes before it.</summary>
    public static int GetTotalVotes(IReadOnlyList<ContestantData> all) => 1 + all.Sum(c => c.Score);

    /// <summary>The contestant with the most votes once the player's vote is added; the selected one on a tie.</summary>
    public static ContestantData GetBallotWinner(ContestantData selected, IReadOnlyList<ContestantData> all)
    {
        // Adds the player's vote to the contestant with the selected id. With scores 3 for the
        // selected one and 4 for the other, both count 4, and the tie goes to the selected one.
        int Count(ContestantData c) => c.Score + (c.Id == selected.Id ? 1 : 0);
        // An empty ballot also returns the selected contestant, which keeps all[0] below in range.
        if (all.Count == 0 || all.All(c => Count(c) == Count(all[0])))
            return selected;
        // The strict comparison keeps the earliest of several leaders. Scores 4, 4 and 1 with the
        // vote on the third give 4, 4 and 2, so the first contestant wins.
        var best = all[0];
        foreach (var contestant in all.Skip(1))
            if (Count(contestant) > Count(best))
                best = contestant;
        return best;
    }

    /// <summary>The round's theme from the server; the theme in effect when the call fails.</summary>
    public async Task<VotingThemeConfig?> GetThemeConfig(bool getPrevious, string label)
    {
        IsLoadingTheme = true;
        // Read before the call to detect a theme that changes while the player dresses up; "NONE"
        // means there is nothing to compare with.
        var prior = _inactiveThemeConfig?.Name ?? _data?.ThemeConfig?.Name ?? "NONE";
        try
        {
            var request = new ThemeRequest { LeaderboardId = GetThemeLeaderboardID(), GetPrevious = getPrevious };
            var reply = await CallServer(VotingRemoteCalls.GET_THEME_RPC, ProgressionHandler.ToJson(request));
            // An unreadable reply is turned into an exception, so it ends in the same fallback as
            // a failed call.
            var theme = ProgressionHandler.FromJson<TournamentTheme>(reply ?? "") ?? throw new InvalidOperationException("the reply does not read as a theme: " + reply);
            var config = VotingThemeConfig.FromServer(theme);
            if (label == "Dress Up" && prior != "NONE" && prior != config.Name)
                ProgressionHandler.Existing?.NotifyBug("Getting Voting Theme SWAP", "Theme changed for " + EventType + " from " + prior + " to " + config.Name + ".");
            return config;
        }
        catch (Exception exception)
        {
            ProgressionHandler.Existing?.NotifyBug("Getting Voting Theme ERROR", "Could not pull themes from server. Error message: " + exception.Message);
            // Can be null when neither the round, the entry nor the configuration has a theme.
            // Storing the result is left to the caller.
            return GetCurrentTheme();
        }
        finally
        {
            IsLoadingTheme = false;
        }
    }

    /// <summary>Asks the server for enough contestants in the entered round; the flag says whether it confirmed them.</summary>
    public async Task GenerateBotContestants()
    {
        if (_config is not { } config)
            return;
        var request = new BallotRequestInfo
        {
            LeaderboardId = GetCachedLeaderboardId(),
            NumBallots = config.NumBallots,
            NumContestantsPerBallot = config.NumContestantsPerBallot,
            MinViews = config.MinNumViewsBase,
            MaxViews = config.MinNumViewsBase,
        };
        try
        {
            await CallServer(VotingRemoteCalls.GENERATE_BOT_CONTESTANTS_RPC, ProgressionHandler.ToJson(request));
            // The reply's content is not read; a call that returns without throwing is the
            // confirmation. LateUpdate checks this flag before it starts another retry.
            _hasEnoughContestants = true;
        }
        catch (Exception exception)
        {
            _hasEnoughContestants = false;
            Log.Info(Tag + EventType + ": not enough contestants yet: " + exception.Message);
        }
    }

    /// <summary>A contest call with the player's session; throws with the server's message when it fails.</summary>
    public static async Task<string?> CallServer(string rpc, string payload)
    {
        // Throws instead of returning null, so callers handle a missing connection in the same
        // catch as a failed call.
        if (CloudServiceHandler.Existing is not { } server)
            throw new InvalidOperationException("no game-server connection");
        return await server.RpcAsync(CloudServiceHandler.RpcSignature.OTHER, rpc, payload);
    }

    /// <summary>
    /// Publishes rewards that the caller has already purchased. An empty list raises no event and
    /// leaves the previous LastGrantedRewards in place; otherwise that property is set first so
    /// handlers can read it.
    /// </summary>
    private void Grant(IReadOnlyList<Reward> rewards)
    {
        if (rewards.Count == 0)
            return;
        LastGrantedRewards = rewards;
        RewardsGranted?.Invoke(this, rewards);
    }
}
