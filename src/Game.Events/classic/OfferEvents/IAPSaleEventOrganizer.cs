using Engine.Logging;

namespace Common;

/// <summary>Runs a sale: opens its dialog when it starts and again at its popup moments, grants the steps of a bought product
/// (or every free step on a free claim) once each, flies the rewards of a purchase in, and completes after enough taken steps.</summary>
public class IAPSaleEventOrganizer : BaseEventOrganizer
{
    private const string SaleTag = "<color=cyan>[IAPSaleEventOrganizer]</color> ";

    protected IAPSaleEventDataScriptableObject _eventData = null!;
    protected IAPSaleEvent _eventInstance = null!;
    private bool _iapReturnedOnMainMenuScene;
    private bool _flyInWaiting;

    public override BaseEventDataScriptableObject BaseEventData => _eventData;

    public override BaseEvent BaseEventInstance => _eventInstance;

    public IAPSaleEventDataScriptableObject SaleData => _eventData;

    public IAPSaleEventSaveData Record => _eventInstance.Progress;

    public override bool OpensDialogAutomaticallyAtStart => true;

    public override bool IsStepCompleted(int stepIndex) =>
        stepIndex >= 0 && stepIndex < Record.EventGoalProgress.Count && Record.EventGoalProgress[stepIndex].StepRewardGiven;

    public override bool ShouldShowStartingDialog() => false;

    public override TimeSpan GetRemainingTime() => _eventData.UseSeparateActiveDuration ? GetIconActiveEndTime() - EventClock.Now : base.GetRemainingTime();

    public override void SetEventData(BaseEventDataScriptableObject definition) => _eventData = (IAPSaleEventDataScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        _eventInstance = CreateEvent();
        _eventInstance.Load(_eventData);
    }

    protected virtual IAPSaleEvent CreateEvent() => new();

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => _eventInstance?.ReloadFrom(dataKey, jsonData);

    /// <summary>With a separate active duration the icon shows only while the offer is active.</summary>
    public override void PopulateEvent()
    {
        if (_eventData.UseSeparateActiveDuration && GetIconActiveEndTime() < EventClock.Now)
            return;
        base.PopulateEvent();
    }

    public override bool CanUpdateMetaEventProgress() => true;

    /// <summary>At a passed popup moment the dialog is due again: the popup is noted and the update pass queues it.</summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress)
    {
        Log.Info(SaleTag + "Update Progress (Automatic) Running Event: " + EventID);
        if (!ShouldShowPopup())
            return false;
        Record.SetLastPopupDate(EventClock.Now);
        _eventInstance.Save();
        CurrentState = EventState.ShowingPopupDialog;
        _hasProgressToUpdate = true;
        return true;
    }

    /// <summary>The free claim: every free step not yet given is granted.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info(SaleTag + "Update Progress (Manual) Running Event: " + EventID);
        _ = GiveRewards(false, IAPEventStepData.FREEPRODUCTID, null, null);
        CurrentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
        return true;
    }

    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene)
    {
        _iapReturnedOnMainMenuScene = MainMenuInputController.Instance is not null;
        base.OnIAPSuccess(productID, onValidDialogTargetScene);
        _ = GiveRewards(false, productID, null, null);
        if (!IsRunning && !IsExpired)
            return;
        CurrentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
    }

    /// <summary>Grants, once each, the steps sold by the product; completes the sale when enough steps were taken.</summary>
    public override Task GiveRewards(bool excludeCurrentIndex, string? productID, string? sourceOverride, string? subsourceOverride)
    {
        var granted = new List<EventRewardParameter>();
        for (var i = 0; i < _eventData.IAPSaleEventSteps.Count; i++)
            if (_eventData.IAPSaleEventSteps[i].ProductID == productID)
                GiveRewardsForStep(i, productID, sourceOverride, subsourceOverride, granted);
        if (Record.EventGoalProgress.Count(static step => step.StepRewardGiven) >= _eventData.NumStepsForCompletion)
            Record.Completed = true;
        if (IsRunning || IsExpired)
            _eventInstance.Save();
        return granted.Count == 0 ? Task.CompletedTask : SaveGrantedToCloud(granted);
    }

    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            case EventState.ShowingPopupDialog:
                QueueDialogPopup();
                CurrentState = EventState.DoneUpdating;
                break;
            case EventState.PresentingRewards:
                PresentEventRewards();
                break;
            case EventState.AcceptingRewards when _flyInWaiting:
                StartFlyInWhenFree();
                break;
        }
    }

    private void QueueDialogPopup()
    {
        if (PopupManager.Instance is { } popups)
            popups.AddPopupToQueue(_eventData.EventDialogKey, IsOrganizerValid, AutoShowEventDialog, false, false, true);
        else
            AutoShowEventDialog();
    }

    public override bool HasPostUpdateTask() => false;

    /// <summary>A purchase made on the main menu flies its rewards in (after the store's sheet has closed); anything else is accepted at once.</summary>
    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        var flying = rewards.Where(static reward => reward.EventReward != EventRewardType.IdleSkin).ToList();
        if (!_iapReturnedOnMainMenuScene || flying.Count == 0 || IAPPurchaseRewardAnimationManager.Instance is not { } flyIn)
        {
            MainMenuMetaController.Instance?.UpdateCoinsText();
            AcceptEventRewards();
            return;
        }
        foreach (var reward in flying)
            flyIn.AddRewardParameter(reward);
        _flyInWaiting = true;
        StartFlyInWhenFree();
    }

    private void StartFlyInWhenFree()
    {
        if (OfferStoreSheet.IsShowing || IAPPurchaseRewardAnimationManager.Instance is not { } flyIn)
            return;
        _flyInWaiting = false;
        flyIn.OnCompleteAction = AcceptEventRewards;
        flyIn.DistributeRewards();
    }

    protected override void CompleteEventInternal() => DestroyEventIcon();

    /// <summary>Whether a popup moment (first popup plus an interval) has passed since the latest popup.</summary>
    public virtual bool ShouldShowPopup()
    {
        if (_eventData.NumPopupIntervals == 0)
            return false;
        var now = EventClock.Now;
        var first = Record.GetFirstPopupDate();
        var last = Record.GetLastPopupDate();
        for (var i = _eventData.NumPopupIntervals - 1; i >= 0; i--)
        {
            var moment = first + _eventData.GetPopupIntervalFormatted(i);
            if (moment <= now && moment > last)
                return true;
        }
        return false;
    }

    /// <summary>The end of the offer's current activity: its window's end, or earlier with a separate active duration.</summary>
    public virtual DateTime GetIconActiveEndTime()
    {
        var end = EndTime;
        if (!_eventData.UseSeparateActiveDuration)
            return end;
        var active = Record.GetLastPopupDate() + _eventData.GetActiveDurationFormatted();
        return active < end ? active : end;
    }
}
