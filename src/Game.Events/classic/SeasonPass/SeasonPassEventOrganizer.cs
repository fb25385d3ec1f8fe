using Engine.Logging;

namespace Common;

/// <summary>Drives one classic season pass: won levels fill its standard steps and then its looping track, the player claims each
/// free prize, each premium prize once the premium track is bought, and the looping prizes; an expired pass stays claimable
/// for its grace period, then grants what is still owed and ends.</summary>
public sealed partial class SeasonPassEventOrganizer : BaseEventOrganizer, IGoalEventOrganizer
{
    private const string PassTag = "<color=cyan>[SeasonPassEventOrganizer]</color> ";

    private SeasonPassEventScriptableObject _eventData = null!;
    private SeasonPassEvent _eventInstance = null!;
    private bool _passPurchasedWithExtraMoves;
    private bool _showedEndingDialog;
    private Action? _onNextAcceptEventRewards;
    private List<RewardTrackIndexPair> _rewardsToPresent = [];

    /// <summary>A grant waiting to be presented: its track and step.</summary>
    public readonly record struct RewardTrackIndexPair(SeasonPassRewardTrack RewardTrack, int StepPresentingIndex);

    public override BaseEventDataScriptableObject BaseEventData => _eventData;
    public override BaseEvent BaseEventInstance => _eventInstance;
    public SeasonPassEventScriptableObject SeasonPassEventData => _eventData;
    public SeasonPassEvent SeasonPassEventInstance => _eventInstance;
    public SeasonPassEventSaveData Record => _eventInstance.SeasonPassEventProgress;
    public EventGoalSubTypePair GoalPair => new(_eventData.EventGoal, _eventData.EventSubType);
    public string EventGoal => _eventData.EventGoal;
    public string GameMode => _eventData.GameMode;

    /// <summary>The starting dialog is what the pass's icon opens first; the pass does not pop it up by itself.</summary>
    public override bool OpensDialogAutomaticallyAtStart => false;

    public bool CeaseIconCollecting => IsExpired;

    public bool PassPurchasedWithExtraMoves
    {
        set => _passPurchasedWithExtraMoves = value;
    }

    public Action? OnNextAcceptEventRewards
    {
        get => _onNextAcceptEventRewards;
        set => _onNextAcceptEventRewards = value;
    }

    public int GetCurrentStepIndex() => Record.LastCompletedStepIndex + 1;

    public bool IsPassComplete => Record.LastCompletedStepIndex >= _eventData.GetFinalStepIndex();

    public override bool IsStepCompleted(int stepIndex) =>
        stepIndex >= 0 && stepIndex < Record.EventGoalProgress.Count && stepIndex < _eventData.SeasonPassEventSteps.Count
        && Record.EventGoalProgress[stepIndex].StepGoal >= _eventData.SeasonPassEventSteps[stepIndex].StepGoal;

    public override bool ShouldShowStartingDialog() => Record.ShowStartingDialog && !string.IsNullOrEmpty(_eventData.StartingDialogKey);

    public override bool IsOrganizerValid() => IsRunning || IsExpired;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _eventData = (SeasonPassEventScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        _eventInstance = new SeasonPassEvent();
        _rewardsToPresent = [];
        RewardPresentationType = _eventData.RewardPresentationType;
        _eventInstance.Load(_eventData);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData)
    {
        ProgressionHandler.Existing?.SetString(dataKey, jsonData);
        _eventInstance.Reload();
    }

    public override bool CanUpdateGameEventProgress(string lastGameMode) => _eventData.GameMode == lastGameMode;

    public override bool UpdateEventProgress_Manual()
    {
        Log.Info(PassTag + "Update Progress (Manual) Running Event: " + EventID);
        return true;
    }

    public override bool HasPostUpdateTask() => false;

    protected override void CompleteEventInternal() => DestroyEventIcon();

    /// <summary>True while another season pass of this kind has not ended, so a new season never overlaps an old one.</summary>
    public bool IsWaitingForExpiredSeasonPass(IEnumerable<BaseEventOrganizer> expiredEventOrganizers, IEnumerable<BaseEventOrganizer> runningEventOrganizers) =>
        expiredEventOrganizers.Concat(runningEventOrganizers).Any(o => !ReferenceEquals(o, this) && o.BaseEventData.EventDataType == _eventData.EventDataType);

    /// <summary>The summed quantities of one reward type over the standard steps: free, then premium.</summary>
    public (int Free, int Vip) GetRewardCount(EventRewardType rewardType) =>
        (_eventData.SeasonPassEventSteps.SelectMany(static s => s.StepRewards).Where(r => r.EventReward == rewardType).Sum(static r => r.RewardQuantity),
         _eventData.SeasonPassEventSteps.SelectMany(static s => s.VipStepRewards).Where(r => r.EventReward == rewardType).Sum(static r => r.RewardQuantity));
}
