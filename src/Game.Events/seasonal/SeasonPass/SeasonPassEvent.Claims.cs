using Engine.Logging;

namespace Events2;

public sealed partial class SeasonPassEvent
{
    /// <summary>Grants the free reward of a reached milestone once; false, changing nothing, for anything else or a reward that
    /// cannot be granted now (it stays to claim).</summary>
    public bool ClaimFree(int index)
    {
        if (Track is not { } track || !track.IsReached(index) || track.IsFreeClaimed(index) || !CanGrant(_config!.Milestones[index].FreeReward, index)
            || track.TakeFree(index) is not { } reward)
            return false;
        Grant(reward, index, "free", FreeCollectionSource);
        return true;
    }

    /// <summary>Grants the paid reward of a reached milestone once, only with the paid track unlocked; false, changing nothing, otherwise.</summary>
    public bool ClaimPaid(int index)
    {
        if (Track is not { } track || !IsPaidTrackUnlocked() || !track.IsReached(index) || track.IsPaidClaimed(index)
            || !CanGrant(_config!.Milestones[index].PaidReward, index) || track.TakePaid(index) is not { } reward)
            return false;
        Grant(reward, index, "premium", PaidCollectionSource);
        return true;
    }

    /// <summary>Season tokens go to the running season; without one a token reward is refused with one line and stays to claim.</summary>
    private static bool CanGrant(Reward? reward, int index)
    {
        if (reward is not TokenReward || SeasonCollection2Event.Current?.Data is not null)
            return true;
        Log.Warning(Tag + "The tokens of " + (index < 0 ? "the endless milestone" : "milestone " + (index + 1)) + " stay to claim: the season collection has no running season");
        return false;
    }

    /// <summary>Grants every claimable endless milestone; one whose tokens cannot be granted now stops the run, kept to claim.</summary>
    public void ClaimAllInfiniteRewards()
    {
        while (Track is { IsInfiniteClaimable: true } track && CanGrant(track.FirstUnclaimedInfiniteMilestone.Reward, -1) && track.TakeInfinite() is { } milestone)
        {
            if (milestone.Reward is { } reward)
                Grant(reward, 0, "", FreeCollectionSource);
            else
                SaveRunningData(true, null);
        }
    }

    public void ClaimAllUnclaimedRewards()
    {
        for (var i = 0; i < GetCurrentMilestoneIndex() && i < GetMilestoneCount(); i++)
        {
            ClaimFree(i);
            ClaimPaid(i);
        }
        ClaimAllInfiniteRewards();
    }

    /// <summary>Unlocks the paid track: the milestones reached so far report with the premium flag, lives refill, the record saves.</summary>
    public void UnlockPaidPass()
    {
        if (_data is null)
            return;
        _data.PaidTrackUnlocked = true;
        for (var m = 1; m <= GetCurrentMilestoneIndex(); m++)
            AnalyticsManager.Existing?.SendEventSeasonMilestoneComplete(GetAnalyticsID(), m, true);
        ProgressionHandler.Existing?.RefillLives_Free("seasonPass", false);
        SaveRunningData(true, null);
    }

    public void CompleteFirstMilestone()
    {
        if (_data is null)
            return;
        PreviousProgress = _data.Progress.Clone();
        _data.Progress.Milestone++;
        SendMilestoneAnalytics();
        SendCompletedAnalytics();
        SaveRunningData(true, null);
    }

    public void SendStartAnalytics()
    {
        if (_data is null || _data.StartAnalyticsSent)
            return;
        _data.StartAnalyticsSent = true;
        SaveRunningData(false, null);
        AnalyticsManager.Existing?.SendEventSeasonPassStart(GetAnalyticsID());
    }

    public void SetPopupDialogShown()
    {
        if (_data is null)
            return;
        _data.PoupDialogShown = true;
        SaveRunningData(false, null);
    }

    public void SetClaimDialogShown()
    {
        if (_data is null)
            return;
        _data.ClaimDialogShown = true;
        SaveRunningData(true, null);
        CompleteWhenDone();
    }

    public void SetGachaLastPullDialogShown()
    {
        if (_data is null)
            return;
        _data.GachaLastPullDialogShown = true;
        SaveRunningData(true, null);
    }

    public void SetConversionDialogShown()
    {
        if (_data is null)
            return;
        _data.WasConversionDialogShown = true;
        SaveRunningData(false, null);
        CompleteWhenDone();
    }

    public bool ShouldEnd() => EventInitialization.Instance is { IsInitialized: true } && IsTimeComplete() && _data is { ClaimDialogShown: true, GachaLastPullDialogShown: true, WasConversionDialogShown: true };

    /// <summary>A pass the player never reached closes at its window's end; a finished season closes once its dialogs are done with.</summary>
    protected override void Update()
    {
        if (EventInitialization.Instance is not { IsInitialized: true } || RunningData is not { IsComplete: false })
            return;
        if (base.IsActive() && !HasReachedStartLevel() && IsTimeComplete())
            MarkCompleted();
        else
            CompleteWhenDone();
    }

    private void CompleteWhenDone()
    {
        if (ShouldEnd() && RunningData is { IsComplete: false })
            MarkCompleted();
    }

    private void Grant(Reward reward, int itemCount, string details, string collectionSource)
    {
        reward.Purchase(RewardSource, GetAnalyticsID(), "", itemCount, details, "");
        if (Collection.AllCollectionsManager.Existing?.GetCollectionItem(reward) is not null)
            Collection.CollectionManager.Existing?.OnItemPurchased(reward, collectionSource);
        SaveRunningData(true, [reward]);
    }

    private void SendMilestoneAnalytics()
    {
        for (var m = PreviousProgress.Milestone + 1; m <= GetCurrentMilestoneIndex(); m++)
            AnalyticsManager.Existing?.SendEventSeasonMilestoneComplete(GetAnalyticsID(), m, IsPaidTrackUnlocked());
    }

    private void SendCompletedAnalytics()
    {
        if (_data is null || _data.CompletedAnalyticsSent || Track is not { IsInInfiniteSection: true })
            return;
        AnalyticsManager.Existing?.SendEventSeasonPassComplete(GetAnalyticsID(), IsPaidTrackUnlocked());
        _data.CompletedAnalyticsSent = true;
    }
}
