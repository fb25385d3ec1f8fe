/*
 * Moves claimed prizes from grant to display and handles the pass after its window closes.
 * GiveRewards queues a track and step in _rewardsToPresent; in the PresentingRewards state,
 * UpdateRunningEvent starts the presentation, which turns the queue into rewards and shows a
 * dialog or accepts them directly. ExpireEvent may show an ending dialog first, and CurrentState
 * keeps these flows apart.
 */
using Engine.Logging;

namespace Common;

public sealed partial class SeasonPassEventOrganizer
{
    /// <summary>Presents claims at once while the pass runs; an expired pass waits for its grace period to end, then grants and
    /// presents everything still owed.</summary>
    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            // The order of cases matters: this one also takes an expired pass while a tutorial
            // runs, so the tutorial need not wait for the grace period.
            case EventState.PresentingRewards when !IsExpired || TutorialRunning():
                PresentEventRewards();
                break;
            // Only an expired pass gets this far. CollectAllRewards starts the presentation itself
            // in that case, so no further call is needed.
            case EventState.PresentingRewards when EventClock.Now >= _eventInstance.GetAutoExpireTime():
                CollectAllRewards();
                break;
            case EventState.Running:
                UpdateRunningEventIcons();
                break;
        }
    }

    /// <summary>
    /// Without a runtime or a tutorial runner, no tutorial counts as running.
    /// </summary>
    private static bool TutorialRunning() => global::Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<TutorialKit.ITutorialRunner>()?.IsTutorialRunning() ?? false;

    public override List<EventRewardParameter>? GetRewardsForPresentation()
    {
        // ToList must run before the queue is cleared, because the query is lazy and would
        // otherwise read an empty queue. A looping step granted twice has two pairs, so its
        // rewards appear twice. A second call returns an empty list until new prizes are granted.
        var rewards = _rewardsToPresent.SelectMany(pair => pair.RewardTrack switch
        {
            SeasonPassRewardTrack.LOOP => _eventData.LoopingEventSteps[pair.StepPresentingIndex].StepRewards,
            SeasonPassRewardTrack.STANDARD => _eventData.SeasonPassEventSteps[pair.StepPresentingIndex].StepRewards,
            SeasonPassRewardTrack.VIP => _eventData.SeasonPassEventSteps[pair.StepPresentingIndex].VipStepRewards,
            _ => [],
        }).ToList();
        _rewardsToPresent.Clear();
        return rewards;
    }

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        var presentation = RewardPresentationType;
        // Puts back the definition's presentation after copying the claim's choice, so that choice
        // lasts for one presentation only.
        RewardPresentationType = _eventData.RewardPresentationType;
        switch (presentation)
        {
            case EventRewardPresentationType.DIALOG_AUTO or EventRewardPresentationType.DIALOG_INTERACTIVE or EventRewardPresentationType.DIALOG_CHEST:
                // An expired pass's icon takes no taps while its rewards are being shown.
                if (IsExpired)
                    _icon?.SetInteractable(false);
                // With no presentation available no dialog could report back, so the rewards are
                // accepted at once.
                if (IEventPresentation.Current is { } factory)
                    factory.CreateEventRewardDialog(OnDoneWithRewardDialog, SeasonPassRewardMerge.ForRewardDialog(rewards), _eventData.EventTitleText, true, DefaultSourceKey);
                else
                    AcceptEventRewards();
                break;
            default:
                MainMenuMetaController.Instance?.UpdateCoinsText();
                AcceptEventRewards();
                // No dialog will close on this path, so a pass that has not expired completes its
                // update here.
                if (!IsExpired)
                    OnUpdateComplete();
                break;
        }
    }

    /// <summary>After an expired pass's reward dialog the rewards fly in through the purchase fly-in.</summary>
    public override void OnDoneWithRewardDialog(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus) =>
        base.OnDoneWithRewardDialog(IsExpired ? EventRewardPresentationType.SLOTTED : presentationType, rewards, doneStatus);

    public override void AcceptEventRewards()
    {
        if (CurrentState == EventState.AcceptingRewards && _onNextAcceptEventRewards is { } next)
        {
            // Cleared before the call, so the waiting action runs once even if it leads back into
            // this method.
            _onNextAcceptEventRewards = null;
            next();
        }
        base.AcceptEventRewards();
    }

    /// <summary>Expired: the icon stays usable for claims; a started pass with an ending dialog shows it once in this run.</summary>
    public override void ExpireEvent()
    {
        CurrentState = EventState.Expired;
        _icon?.SetInteractable(true);
        Log.Info(PassTag + "Expired: " + EventID + ", rewards to claim " + _eventInstance.HasRewardsToClaim());
        var key = _eventData.SeasonCollectionConversionDialogKey;
        // Without a started record, a dialog key or a popup manager, or once the dialog was shown,
        // the pass simply stays Expired.
        if (!Record.Started || _showedEndingDialog || key.Length == 0 || PopupManager.Instance is not { } popups)
            return;
        // UpdateRunningEvent has no case for this state, so it does nothing for the pass until
        // DoneShowingEndingDialog restores Expired.
        CurrentState = EventState.ShowingPopupDialog;
        popups.AddPopupToQueue(key, IsOrganizerValid, ShowEndingDialog, false, true, true);
    }

    private void ShowEndingDialog()
    {
        // Set when the popup's turn comes, not when it is queued. If no dialog can be created, the
        // state is restored at once, as nothing else would close it.
        _showedEndingDialog = true;
        if (EventDialogFactory.Instance?.CreateEventDialog(_eventData.SeasonCollectionConversionDialogKey, EventID, _icon as BaseEventIcon, false) is null)
            DoneShowingEndingDialog();
    }

    /// <summary>The ending dialog converted what was left into green cash: its reward dialog follows at once, then the pass is expired again.</summary>
    public void ShowSeasonCollectionConversionRewardDialog(int rewardQuantity)
    {
        var rewards = new List<EventRewardParameter> { new() { EventReward = EventRewardType.GreenCash, RewardQuantity = rewardQuantity } };
        if (IEventPresentation.Current is { } presentation)
            presentation.CreateEventRewardDialog((_, _, _) => DoneShowingEndingDialog(), rewards, _eventData.EventTitleText, false, DefaultSourceKey);
        else
            DoneShowingEndingDialog();
    }

    public void DoneShowingEndingDialog()
    {
        // Only the popup state is left this way, so a late or repeated call cannot overwrite a
        // state such as PresentingRewards.
        if (CurrentState == EventState.ShowingPopupDialog)
            CurrentState = EventState.Expired;
    }
}
