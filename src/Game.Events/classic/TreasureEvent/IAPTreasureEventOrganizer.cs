using Engine.Logging;

namespace Common;

/// <summary>Runs a treasure offer: each free, ad or paid claim takes the current step and grants it (and any earlier step still
/// owed) once; the rewards fly out of the dialog's panel, so no reward dialog opens; the last step completes the offer.</summary>
public sealed class IAPTreasureEventOrganizer : BaseEventOrganizer
{
    private const string TreasureTag = "<color=cyan>[IAPTreasureEventOrganizer]</color> ";

    private IAPTreasureEventDataScriptableObject _eventData = null!;
    private IAPTreasureEvent _eventInstance = null!;
    private bool _iapReturnedOnValidDialogTargetScene;

    public override BaseEventDataScriptableObject BaseEventData => _eventData;

    public override BaseEvent BaseEventInstance => _eventInstance;

    public IAPTreasureEventDataScriptableObject TreasureData => _eventData;

    public IAPTreasureEventSaveData Record => _eventInstance.Progress;

    public override bool OpensDialogAutomaticallyAtStart => true;

    public override bool IsStepCompleted(int stepIndex) => Record.LastCompletedStepIndex >= stepIndex;

    public override bool ShouldShowStartingDialog() => false;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _eventData = (IAPTreasureEventDataScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        _eventInstance = new IAPTreasureEvent();
        _eventInstance.Load(_eventData);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => _eventInstance?.ReloadFrom(dataKey, jsonData);

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress) => false;

    /// <summary>Takes the current free or ad step.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info(TreasureTag + "Update Progress (Manual) Running Event: " + EventID);
        _iapReturnedOnValidDialogTargetScene = true;
        CompleteStep();
        return true;
    }

    /// <summary>A payout takes the current step, whichever of the ladder's products it names.</summary>
    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene)
    {
        _iapReturnedOnValidDialogTargetScene = onValidDialogTargetScene;
        base.OnIAPSuccess(productID, onValidDialogTargetScene);
        CompleteStep();
    }

    public void CompleteStep()
    {
        Record.LastCompletedStepIndex++;
        var step = GetLastCompletedEventStepIndex();
        _ = GiveRewards(false, _eventData.IAPTreasureEventSteps[step].ProductID, null, null);
        if (!IsRunning && !IsExpired)
            return;
        CurrentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
    }

    /// <summary>Presents once the store's sheet has closed.</summary>
    public override void UpdateRunningEvent()
    {
        if (CurrentState == EventState.PresentingRewards && !OfferStoreSheet.IsShowing)
            PresentEventRewards();
    }

    public override bool HasPostUpdateTask() => false;

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        if (_iapReturnedOnValidDialogTargetScene)
            MainMenuMetaController.Instance?.UpdateCoinsText();
        AcceptEventRewards();
        OnUpdateComplete();
    }

    protected override void CompleteEventInternal() => DestroyEventIcon();
}
