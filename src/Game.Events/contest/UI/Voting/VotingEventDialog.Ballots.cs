/*
 * Runs the voting loop: wait until ballots and displays are ready, show a ballot, take the vote,
 * show the result, go round again. DoLoadingRoutine waits frame by frame and ends in ShowNext,
 * which leads to DisplayBallot; CastVote finishes by starting DoLoadingRoutine again. A winning
 * pick can raise _isEarningPopularVoteStep, which holds the next ballot back until the meter and
 * any reward are done. Update watches the wait and, once it has lasted too long, shows the quit
 * button and may end the wait through _escapeFromError.
 */
using Engine.Logging;
using Engine.Threading;

namespace Events2;

public partial class VotingEventDialog
{
    private async Task BeginVotingProcess()
    {
        // A ballot already on show is left in place; CloseDialog clears the flag so the next
        // opening gets one.
        if (Event?.RunningVotingWindow?.CanVote() == true && !_isDisplayingBallot)
            await DisplayBallot();
        else
            LoadingScreen?.SetActive(false);
    }

    private async Task DisplayBallot()
    {
        if (Event is not { } e)
            return;
        if (!e.CanVoteInActiveEvent())
        {
            ShowError(VotingErrorType.VOTING_CLOSED, CloseDialog);
            return;
        }
        _currBallot = VotingEventAllBallotsManager.Existing is { } ballots ? await ballots.GetDisplayBallot(e) : null;
        if (_currBallot is { } ballot)
        {
            _isDisplayingBallot = true;
            // Stops at the shorter list, so surplus contestants or displays are left alone. With
            // no ballot at all the displays keep what they had, and CastVote then ignores clicks.
            for (var i = 0; i < ballot.Contestants.Count && i < Contestants.Count; i++)
                Contestants[i].UpdateContestant(ballot.Contestants[i], i);
        }
        LoadingScreen?.SetActive(false);
    }

    /// <summary>The pick: the next ballot is queued, the vote sent, the shares shown, and the meter credited when the pick
    /// won and the server counted it; a vote the server refused is told in a notice and that ballot is dropped.</summary>
    public async Task CastVote(ContestantData contestant)
    {
        if (Event is not { } e || _currBallot is not { DidVoteOnBallot: false } ballot || VotingEventAllBallotsManager.Existing is not { } ballots
            || ballots.GetManager(e) is not { } manager)
            return;
        // Not awaited: the next ballot loads while the server answers and the shares are shown,
        // which shortens the wait after the vote.
        ballots.CreateQueuedBallot(e).Forget("[VotingEventDialog] next ballot");
        // Done before the vote is awaited, so that a second click can't send another one
        // meanwhile.
        foreach (var display in Contestants)
            display.PrepareDisplayResults();
        var outcome = await manager.Vote(contestant);
        await DoResultsAnimation();
        if (outcome is { Counted: true, Winner: { } winner })
        {
            var pickedWinner = winner.Id == contestant.Id;
            // A contestant missing from Shares shows 0%. If the pick is A and B wins, A gets the
            // losing look, B the winning one, and pickedWinner is false for both.
            foreach (var display in Contestants)
                if (display.Contestant is { } shown)
                    display.DisplayResults(outcome.Shares.GetValueOrDefault(shown.Id), display.CompareContestants(winner), pickedWinner);
            if (pickedWinner)
                CreditPopularVote(contestant, outcome.GrantedPopularVoteReward);
        }
        else
        {
            ballot.DidVoteOnBallot = true;
            RefusedVotes++;
            ShowError(VotingErrorType.ERROR, () => { });
        }
        await DoTransition();
        DoLoadingRoutine(true).Forget("[VotingEventDialog] next ballot");
    }

    public virtual async Task DoResultsAnimation() => await FrameWait.NextFrame(Runtime);

    public virtual async Task DoTransition()
    {
        var until = Runtime.Time.Time + 1;
        while (Runtime.Time.Time < until)
            await FrameWait.NextFrame(Runtime);
    }

    /// <summary>Flies the meter's item from the voted display; on landing the meter shows the counted votes and a completed
    /// meter presents its reward.</summary>
    private void CreditPopularVote(ContestantData voted, bool granted)
    {
        // A full meter has nothing more to gain, but the vote that has just filled it comes with
        // granted true and must pass.
        if (Event is not { } e || (!granted && e.HasCompletedPopularVoting()))
            return;
        _isEarningPopularVoteStep = true;
        _rewardEarned = granted;
        var start = Contestants.LastOrDefault(d => d.CompareContestants(voted))?.GetPopularVoteAnimationSpawnTransform();
        if (start is null || PopularVoteCollectDestination is null || VotingEventViewManager.Instance is not { } views)
        {
            // With nothing to fly from, to or with, the landing step is run at once; otherwise the
            // flag would hold back the next ballot for good.
            OnPopularVoteFlyingSystemComplete();
            return;
        }
        views.SpawnPopularVoteFlyingCollectionItem(start, PopularVoteCollectDestination, OnPopularVoteFlyingSystemComplete);
    }

    public void OnPopularVoteFlyingSystemComplete()
    {
        if (Event is not { } e)
            return;
        SetPopularVoteTrackerCurrentValue(e.GetNumPopularVotes());
        // When a reward is due the flag stays up until OnRewardsComplete lowers it, so an override
        // of PresentPopularVoteRewards must end there.
        if (_rewardEarned)
            PresentPopularVoteRewards();
        else
            _isEarningPopularVoteStep = false;
        _rewardEarned = false;
    }

    public virtual void PresentPopularVoteRewards() => OnRewardsComplete();

    public virtual void OnRewardsComplete()
    {
        PopularVoteRewardTrackParent?.SetActive(false);
        PopularVoteRewardResetTimerParent?.SetActive(true);
        _isEarningPopularVoteStep = false;
    }

    private async Task DoLoadingRoutine(bool isContinue)
    {
        _loading = true;
        try
        {
            _loadingTimer = 0;
            LoadingScreenQuitButton?.GameObject.SetActive(false);
            if (Event is not { } e)
                return;
            if (isContinue)
            {
                while (_isEarningPopularVoteStep)
                {
                    if (_escapeFromError)
                        return;
                    await NextLoadingFrame();
                }
                // A missing view manager counts as ready, because null is not false. The loop
                // below reads it the same way.
                if (IsBatchReady(e) && VotingEventViewManager.Instance?.AreDisplaysReady(e) != false)
                {
                    await ShowNext(isContinue);
                    return;
                }
            }
            else
            {
                LoadingScreen?.SetActive(true);
            }
            while (!IsBatchReady(e) || VotingEventViewManager.Instance?.AreDisplaysReady(e) == false)
            {
                if (_escapeFromError)
                    return;
                await NextLoadingFrame();
            }
            await ShowNext(isContinue);
        }
        finally
        {
            _loading = false;
        }
    }

    private async Task ShowNext(bool isContinue)
    {
        _loadingTimer = 0;
        LoadingScreenQuitButton?.GameObject.SetActive(false);
        // After a vote _isDisplayingBallot is still true, so BeginVotingProcess would skip the new
        // ballot; DisplayBallot is called directly.
        if (isContinue)
            await DisplayBallot();
        else
            await BeginVotingProcess();
    }

    private async Task NextLoadingFrame()
    {
        await FrameWait.NextFrame(Runtime);
        _loadingTimer += Runtime.Time.DeltaTime;
    }

    protected override void Update()
    {
        if (Event is not { } e)
            return;
        if (PopularVoteRewardResetTimerParent is { ActiveSelf: true } && PopularVoteRewardResetTimer is not null)
            PopularVoteRewardResetTimer.UpdateTimerText(e.RunningVotingWindow?.Window.GetTimeRemaining() ?? TimeSpan.Zero);
        // Passes once per wait: the button must still be hidden, and the next step shows it. With
        // the default of 5 seconds nothing happens before _loadingTimer reaches 5.
        if (!_loading || _loadingTimer < WaitDurationBeforeCanQuit || LoadingScreen is not { ActiveSelf: true } || LoadingScreenQuitButton is not { GameObject.ActiveSelf: false } quit)
            return;
        quit.GameObject.SetActive(true);
        if (!IsBatchReady(e))
        {
            var state = VotingEventAllBallotsManager.Existing?.GetBatchState(e) ?? VotingEventBallotManager.BatchState.DOES_NOT_EXIST;
            if (state is VotingEventBallotManager.BatchState.DOES_NOT_EXIST or VotingEventBallotManager.BatchState.ERROR)
            {
                // Tells the waiting loop to return at its next check; OpenAsync lowers it again.
                // Other batch states are only logged and the wait goes on.
                _escapeFromError = true;
                ShowError(VotingErrorType.DEFAULT, () =>
                {
                    ResetBallot();
                    CloseDialog();
                });
            }
            Log.Error("[VotingEventDialog] Cannot load because waiting on BATCH. Stuck in state " + state);
        }
        if (VotingEventViewManager.Instance is { } views && !views.AreDisplaysReady(e))
            Log.Error("[VotingEventDialog] Cannot load because waiting on DISPLAYS. States: " + views.GetDisplayState(e));
    }
}
