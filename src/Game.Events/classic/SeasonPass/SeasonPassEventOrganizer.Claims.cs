using Engine.Logging;

namespace Common;

public sealed partial class SeasonPassEventOrganizer
{
    /// <summary>A step panel's claim: the looping prizes, or one step's free or premium prize; then the presentation.</summary>
    public void CollectRewardStep(SeasonPassRewardTrack rewardTrack, int stepIndex, EventRewardPresentationType rewardPresentationType, ChestRewardType chestType)
    {
        RewardPresentationType = rewardPresentationType;
        RewardChestType = chestType;
        if (rewardTrack == SeasonPassRewardTrack.LOOP)
        {
            CollectAllLoopRewards();
            return;
        }
        _ = GiveRewards(stepIndex, rewardTrack);
        BeginPresenting();
    }

    /// <summary>Grants every looping prize won; refused (logged) without the premium track, which the looping prizes belong to.</summary>
    public void CollectAllLoopRewards()
    {
        if (!Record.IsVipActive)
        {
            Log.Warning(PassTag + "The looping prizes of " + EventID + " need the premium track; " + Record.LoopRewardsToClaim + " stay unclaimed");
            return;
        }
        GiveLoopRewards();
        _eventInstance.Save();
        BeginPresenting();
    }

    /// <summary>What a claim of the looping prizes grants: each prize's rewards from the first looping step on, merged by type.</summary>
    public List<EventRewardParameter> GetAllLoopRewards()
    {
        var loops = _eventData.LoopingEventSteps;
        var rewards = new List<EventRewardParameter>();
        for (var n = 0; n < Record.LoopRewardsToClaim && loops.Count > 0; n++)
            SeasonPassRewardMerge.AddMerged(rewards, loops[n % loops.Count].StepRewards);
        return rewards;
    }

    /// <summary>The expired pass's claim-all and the end of its grace period: every owed free prize, and with the premium track every
    /// owed premium prize and the looping prizes, shown in the reward dialog.</summary>
    public void CollectAllRewards()
    {
        RewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
        for (var i = 0; i <= Record.LastCompletedStepIndex && i < Record.EventGoalProgress.Count; i++)
        {
            _ = GiveRewards(i, SeasonPassRewardTrack.STANDARD);
            if (Record.IsVipActive)
                _ = GiveRewards(i, SeasonPassRewardTrack.VIP);
        }
        if (Record.IsVipActive)
            GiveLoopRewards();
        _eventInstance.Save();
        if (IsExpired)
        {
            _hasProgressToUpdate = true;
            CurrentState = EventState.PresentingRewards;
            PresentEventRewards();
        }
        else
            BeginPresenting();
    }

    private void BeginPresenting()
    {
        if (!IsRunning && !IsExpired)
            return;
        CurrentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
    }

    private void GiveLoopRewards()
    {
        var loops = _eventData.LoopingEventSteps;
        for (var n = 0; n < Record.LoopRewardsToClaim && loops.Count > 0; n++)
        {
            var index = (Record.LastLoopRewardClaimedIndex + 1) % loops.Count;
            Record.LastLoopRewardClaimedIndex = index;
            _ = GiveRewards(index, SeasonPassRewardTrack.LOOP);
            Record.TotalLoopProgress -= loops[index].StepGoal;
        }
        Record.LoopRewardsToClaim = 0;
    }

    /// <summary>Grants one step's prize on a track once (looping prizes as often as they were won), saves the record and then
    /// pushes the touched cloud records; a step below 0 or a prize already given grants nothing.</summary>
    public Task GiveRewards(int index, SeasonPassRewardTrack rewardTrack)
    {
        if (index < 0 || RewardsOf(index, rewardTrack) is not { } rewards)
            return Task.CompletedTask;
        if (rewards.FirstOrDefault(static r => !GiveReward.CanGive(r)) is { } unhandled)
        {
            Log.Error(PassTag + "The " + rewardTrack + " prize of step " + index + " of " + EventID + " stays owed: no handler grants a " + unhandled.EventReward + " reward");
            return Task.CompletedTask;
        }
        if (rewardTrack == SeasonPassRewardTrack.VIP)
            Record.EventGoalProgress[index].VipStepRewardGiven = true;
        else if (rewardTrack == SeasonPassRewardTrack.STANDARD)
            Record.EventGoalProgress[index].StepRewardGiven = true;
        _rewardsToPresent.Add(new RewardTrackIndexPair(rewardTrack, index));
        var vip = rewardTrack == SeasonPassRewardTrack.VIP;
        var source = vip ? "" : "event";
        var subsource = "season" + _eventData.AnalyticsID + (vip ? "vip_step" : "free_step") + index;
        foreach (var reward in rewards)
            GiveReward.Give(reward, reward.EventReward == EventRewardType.IdleSkin ? "seasonPassReward" : source, subsource);
        if (IsRunning || IsExpired)
            _eventInstance.Save();
        return SaveGrantedToCloud(rewards);
    }

    /// <summary>The rewards a grant on the track would give: none when the step does not exist, is not complete, its prize was already
    /// given, or it is a premium prize without the premium track.</summary>
    private List<EventRewardParameter>? RewardsOf(int index, SeasonPassRewardTrack rewardTrack)
    {
        switch (rewardTrack)
        {
            case SeasonPassRewardTrack.LOOP:
                return index < _eventData.LoopingEventSteps.Count ? _eventData.LoopingEventSteps[index].StepRewards : null;
            case SeasonPassRewardTrack.VIP when IsStepCompleted(index) && Record.IsVipActive:
                return Record.EventGoalProgress[index].VipStepRewardGiven ? null : _eventData.SeasonPassEventSteps[index].VipStepRewards;
            case SeasonPassRewardTrack.STANDARD when IsStepCompleted(index):
                return Record.EventGoalProgress[index].StepRewardGiven ? null : _eventData.SeasonPassEventSteps[index].StepRewards;
            default:
                return null;
        }
    }
}
