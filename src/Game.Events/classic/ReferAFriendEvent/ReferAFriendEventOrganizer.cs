namespace Common;

/// <summary>Runs a refer-a-friend event: once a whole day has passed since the stored refer time, every step counts as completed
/// and the event grants their rewards by itself. Without a stored (or readable) refer time no step is completed.</summary>
public sealed class ReferAFriendEventOrganizer : BaseEventOrganizer
{
    private ReferAFriendScriptableObject _eventData = null!;
    private ReferAFriendEvent _eventInstance = null!;

    public override BaseEventDataScriptableObject BaseEventData => _eventData;

    public override BaseEvent BaseEventInstance => _eventInstance;

    public ReferAFriendScriptableObject IAPSaleEventData => _eventData;

    public ReferAFriendEvent IAPSaleEventInstance => _eventInstance;

    public override bool OpensDialogAutomaticallyAtStart => true;

    /// <summary>Every step alike: the refer time lies at least one whole day back.</summary>
    public override bool IsStepCompleted(int stepIndex) =>
        stepIndex >= 0 && stepIndex < _eventData.CollectionEventSteps.Count && ReferredADayAgo(ProgressionHandler.Existing?.GetReferAFriendTime() ?? DateTime.MinValue, EventClock.Now);

    public static bool ReferredADayAgo(DateTime referTime, DateTime now) => referTime != DateTime.MinValue && (now - referTime).Days >= 1;

    /// <summary>When the gift is due; none before a friend was referred.</summary>
    public static DateTime? RewardDueTime() => ProgressionHandler.Existing?.GetReferAFriendTime() is { } time && time != DateTime.MinValue ? time.AddDays(1) : null;

    public override bool ShouldShowStartingDialog() => false;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _eventData = (ReferAFriendScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        RewardPresentationType = _eventData.RewardPresentationType;
        _eventInstance = new ReferAFriendEvent();
        _eventInstance.Load(_eventData);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => _eventInstance?.ReloadFrom(dataKey, jsonData);

    /// <summary>Levels never move the event; a main-menu visit after the day has passed starts the update that grants the steps.</summary>
    public override bool CanUpdateMetaEventProgress() => true;

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress)
    {
        if (GetLastStepRewardGiven())
            return false;
        ForceProgressUpdate();
        return true;
    }

    /// <summary>The player referred a friend now.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        ProgressionHandler.Existing?.SetReferAFriendTime(EventClock.Now);
        return true;
    }

    public override void UpdateRunningEvent() => UpdateIconsThenPresentRewards();

    public override bool HasPostUpdateTask() => false;

    /// <summary>No dialog: the counters show the granted goods.</summary>
    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        MainMenuMetaController.Instance?.UpdateCoinsText();
        AcceptEventRewards();
    }

    protected override void CompleteEventInternal() => DestroyEventIcon();
}
