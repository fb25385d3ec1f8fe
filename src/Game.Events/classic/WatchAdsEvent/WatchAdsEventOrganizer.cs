using Engine.Logging;

namespace Common;

/// <summary>Runs a watch-ads event: each rewarded ad watched from its dialog counts one into the current step and starts the
/// cooldown; finished steps keep their rewards until the player accepts them (or the event expires).</summary>
public sealed class WatchAdsEventOrganizer : BaseEventOrganizer
{
    private const string WatchAdsTag = "<color=cyan>[WatchAdsEventOrganizer]</color> ";

    private WatchAdsEventDataScriptableObject _eventData = null!;
    private WatchAdsEvent _eventInstance = null!;

    public override BaseEventDataScriptableObject BaseEventData => _eventData;

    public override BaseEvent BaseEventInstance => _eventInstance;

    public WatchAdsEventDataScriptableObject WatchAdsEventData => _eventData;

    public WatchAdsEvent WatchAdsEventInstance => _eventInstance;

    public WatchAdsEventSaveData Record => _eventInstance.TypedEventProgress;

    public override bool OpensDialogAutomaticallyAtStart =>
        (EventManager.Instance?.EventRunCount.GetRunCount(EventID) ?? 0) < 1 || _eventData.RepeatOpensDialogAutomaticallyAtStart;

    public override bool IsStepCompleted(int stepIndex) =>
        stepIndex >= 0 && stepIndex < Record.EventGoalProgress.Count && stepIndex < _eventData.TypedEventSteps.Count
        && Record.EventGoalProgress[stepIndex].StepGoal >= _eventData.TypedEventSteps[stepIndex].StepGoal;

    public override bool ShouldShowStartingDialog() =>
        !string.IsNullOrEmpty(_eventData.StartingDialogKey) && Record.EventGoalProgress.Count > 0 && Record.EventGoalProgress[0].StepGoal < 1;

    public override bool IsOrganizerValid() => IsRunning || IsExpired;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _eventData = (WatchAdsEventDataScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        RewardPresentationType = _eventData.RewardPresentationType;
        _eventInstance = new WatchAdsEvent();
        _eventInstance.Load(_eventData);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => _eventInstance?.ReloadFrom(dataKey, jsonData);

    public override void PopulateEvent()
    {
        base.PopulateEvent();
        if (IsExpired)
            _icon?.SetInteractable(false);
    }

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress) => false;

    /// <summary>One watched ad: one more in the current step (a step it fills reports finished), then the cooldown starts.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info(WatchAdsTag + "Update Progress (Manual) Running Event: " + EventID);
        var finished = false;
        var steps = _eventData.TypedEventSteps;
        for (var i = GetCurrentEventStepIndex(); i >= 0 && i < steps.Count && i < Record.EventGoalProgress.Count; i++)
        {
            var left = steps[i].StepGoal - Record.EventGoalProgress[i].StepGoal;
            if (left > 1)
            {
                _eventInstance.UpdateStepProgress(i, 1);
                break;
            }
            _eventInstance.UpdateStepProgress(i, left);
            finished = true;
            if (left >= 1)
                break;
        }
        ForceProgressUpdate();
        Record.SetAdCooldownEndTime(_eventData.GetAdWatchCooldownFormatted());
        _eventInstance.Save();
        return finished;
    }

    /// <summary>The dialog's accept: the finished steps' rewards are granted and presented.</summary>
    public void CollectRewards()
    {
        Log.Info(WatchAdsTag + "Collect Rewards: " + EventID);
        CurrentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
    }

    /// <summary>The ads the ladder needs up to and including the step; -1 beyond the last step.</summary>
    public int GetCumulativeStepProgressRequired(int stepIndex) =>
        stepIndex >= _eventData.TypedEventSteps.Count ? -1 : _eventData.TypedEventSteps.Take(stepIndex + 1).Sum(static s => s.StepGoal);

    public int GetTotalCumulativeStepProgressRequired() => _eventData.TypedEventSteps.Sum(static s => s.StepGoal);

    /// <summary>Whether a finished step's reward waits for the accept.</summary>
    public bool HasRewardWaiting() => !GetLastStepRewardGiven();

    public override void UpdateRunningEvent() => UpdateIconsThenPresentRewards();

    public override bool HasPostUpdateTask() => false;

    /// <summary>Shown in the reward dialog of the definition's kind, which the organizer keeps for the next presentation.</summary>
    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        PresentInRewardDialog(rewards, _eventData.TypedEventSteps);
        RewardPresentationType = _eventData.RewardPresentationType;
    }

    protected override void CompleteEventInternal() => DestroyEventIcon();
}
