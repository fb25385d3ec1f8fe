/*
 * Grants the rewards of completed steps, then leads them through presentation to acceptance.
 * GiveRewards marks and hands out each step and notes its index in _stepsPresentingRewards;
 * PresentEventRewards turns those indexes into a reward list and passes it on. Dialogs and
 * animations report back through OnDoneWithRewardDialog, which ends in AcceptEventRewards or shows
 * the rewards again. Granting comes before presentation and does not depend on it, so a dialog
 * that never opens costs the player nothing. The state must be PresentingRewards to present and
 * AcceptingRewards to accept.
 */
using Engine.Logging;

namespace Common;

public abstract partial class BaseEventOrganizer
{
    public const string DefaultSourceKey = "default";
    public const string ChestSetKey = "CHEST";

    /// <summary>Grants every completed step's rewards that were not granted yet (each step once, ever), saves the record and then
    /// pushes the touched cloud records; the grant and the local save are done before it returns.</summary>
    public virtual Task GiveRewards(bool excludeCurrentIndex, string? productID, string? sourceOverride, string? subsourceOverride)
    {
        var last = GetLastCompletedEventStepIndex();
        // With last completed index 2, the loop covers steps 0 to 2, or 0 and 1 when the current
        // one is excluded. With none completed, last is -1 and the loop does not run.
        var count = excludeCurrentIndex ? last : last + 1;
        var granted = new List<EventRewardParameter>();
        // Lower steps are not asked whether they are completed, so this relies on steps being
        // completed in order; those already granted are skipped inside the call.
        for (var i = 0; i < count; i++)
            GiveRewardsForStep(i, productID, sourceOverride, subsourceOverride, granted);
        var steps = Progress.BaseEventGoalProgress;
        var finalIndex = BaseEventData.BaseEventSteps.Count - 1;
        // The event counts as completed once its final step is granted, not merely reached. The
        // bounds check covers a definition without steps and a record shorter than the definition.
        if (finalIndex >= 0 && finalIndex < steps.Count && steps[finalIndex].StepRewardGiven)
        {
            AnalyticsManager.Existing?.SendEventEventComplete(BaseEventData.AnalyticsID);
            Progress.Completed = true;
        }
        // Saves inside the window or after the end of a started run; a record whose window has not
        // opened, or closed on an unstarted event, is not saved here.
        if (IsRunning || IsExpired)
            BaseEventInstance.Save();
        return granted.Count == 0 ? Task.CompletedTask : SaveGrantedToCloud(granted);
    }

    /// <summary>
    /// Grants one step whole or not at all, and appends its rewards to allRewards. A step already
    /// granted, or without an entry in the record, is passed over.
    /// </summary>
    protected void GiveRewardsForStep(int stepIndex, string? productID, string? sourceOverride, string? subsourceOverride, List<EventRewardParameter> allRewards)
    {
        var steps = Progress.BaseEventGoalProgress;
        if (stepIndex >= steps.Count || steps[stepIndex].StepRewardGiven)
            return;
        var step = BaseEventData.BaseEventSteps[stepIndex];
        // Checked for the whole step before anything is marked: one reward without a handler keeps
        // the step owed, and a later GiveRewards call tries it again.
        if (step.StepRewards.FirstOrDefault(static reward => !GiveReward.CanGive(reward)) is { } unhandled)
        {
            Log.Error(Tag + "The rewards of step " + stepIndex + " of " + EventID + " stay owed: no handler grants a " + unhandled.EventReward + " reward");
            return;
        }
        _stepsPresentingRewards.Add(stepIndex);
        // Marked before the rewards are handed out, so a nested call for this step would be turned
        // away above.
        steps[stepIndex].StepRewardGiven = true;
        var source = "store";
        var product = productID ?? "";
        // Free steps are labelled by event and zero-based index: AnalyticsID 12 and step 2 give
        // "event12_step2" with source "event". Other steps keep "store" and the product ID, or an
        // empty text when there is none.
        if (step.IsFreeReward)
        {
            product = "event" + BaseEventData.AnalyticsID + "_step" + stepIndex;
            source = "event";
        }
        allRewards.AddRange(step.StepRewards);
        foreach (var reward in step.StepRewards)
        {
            // An idle skin keeps "eventReward" even when a source override is given; for other
            // rewards a non-empty override wins over the step's own source.
            var grantSource = reward.EventReward == EventRewardType.IdleSkin ? "eventReward" : string.IsNullOrEmpty(sourceOverride) ? source : sourceOverride;
            GiveReward.Give(reward, grantSource, string.IsNullOrEmpty(subsourceOverride) ? product : subsourceOverride);
        }
        // Milestones are reported counting from one, so step index 0 is sent as 1.
        AnalyticsManager.Existing?.SendEventEventMilestoneComplete(BaseEventData.AnalyticsID, stepIndex + 1);
    }

    /// <summary>
    /// Without an event manager or a custom rewards handler nothing is queued.
    /// </summary>
    public virtual void GiveRewardsForStepIdle(EventRewardParameter reward, string analyticsSource, string analyticsSubsource) =>
        EventManager.Instance?.CustomRewardsHandler?.QueueIdleEventReward(reward, analyticsSource, analyticsSubsource);

    /// <summary>The rewards of the steps granted since the last presentation, in grant order; empties that list.</summary>
    public virtual List<EventRewardParameter>? GetRewardsForPresentation()
    {
        // The noted indexes are looked up in the current definition, which may have been reloaded
        // since the grant, so they must still exist there.
        var rewards = _stepsPresentingRewards.SelectMany(index => BaseEventData.BaseEventSteps[index].StepRewards).ToList();
        _stepsPresentingRewards.Clear();
        return rewards;
    }

    /// <summary>Presents the granted rewards; with nothing to present (and no idle payout waiting) the rewards are accepted at once.</summary>
    public void PresentEventRewards()
    {
        if (_currentState != EventState.PresentingRewards)
            return;
        Log.Info(Tag + "Presenting Rewards for Event: " + EventID);
        // Set before presenting because some presentations accept at once, and AcceptEventRewards
        // ignores calls in any other state.
        CurrentState = EventState.AcceptingRewards;
        var rewards = GetRewardsForPresentation();
        // A null list is accepted even if an idle payout waits; an empty list is still presented
        // in that case.
        if (rewards is null || (rewards.Count == 0 && !CheckHasIdleRewardsToGive()))
            AcceptEventRewards();
        else
            PresentEventRewardsInternal(rewards);
    }

    /// <summary>
    /// Accepting when no presentation exists keeps the event from staying in AcceptingRewards; the
    /// two dialog methods below do the same.
    /// </summary>
    public virtual void CreateEventRewardDialog(List<EventRewardParameter> rewards)
    {
        if (IEventPresentation.Current is { } presentation)
            presentation.CreateEventRewardDialog(OnDoneWithRewardDialog, rewards, BaseEventData.EventTitleText, false, DefaultSourceKey);
        else
            AcceptEventRewards();
    }

    protected void CreateChestEventRewardDialog(List<EventRewardParameter> rewards)
    {
        if (IEventPresentation.Current is { } presentation)
            presentation.CreateChestEventRewardDialog(OnDoneWithRewardDialog, rewards, BaseEventData.EventTitleText, false, ChestSetKey, RewardChestType, DefaultSourceKey);
        else
            AcceptEventRewards();
        // The chest type applies to one dialog only; it has already been passed on by now.
        RewardChestType = ChestRewardType.None;
    }

    protected void CreateInteractableEventRewardDialog(List<EventRewardParameter> rewards)
    {
        if (IEventPresentation.Current is { } presentation)
            presentation.CreateInteractableEventRewardDialog(OnDoneWithRewardDialog, rewards, BaseEventData.EventTitleText, false, GetLastCompletedEventStepIndex(), DefaultSourceKey);
        else
            AcceptEventRewards();
    }

    /// <summary>Queues the reward dialog behind the other popups; without a popup queue it opens at once.</summary>
    protected void QueueRewardPopup(List<EventRewardParameter> rewards)
    {
        if (PopupManager.Instance is { } popups && IEventPresentation.Current is { } presentation)
            popups.AddRewardPopupToQueue(presentation.RewardDialogKey, IsOrganizerValid, CreateEventRewardDialog, rewards, false, true);
        else
            CreateEventRewardDialog(rewards);
    }

    public virtual void OnDoneWithRewardDialog(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus)
    {
        // The completion action is set before distribution starts, so acceptance waits for the
        // animation. Without the animation manager the call falls through and accepts at once.
        if (presentationType == EventRewardPresentationType.SLOTTED && IAPPurchaseRewardAnimationManager.Instance is { } distributor)
        {
            foreach (var reward in rewards)
                distributor.AddRewardParameter(reward);
            distributor.OnCompleteAction = AcceptEventRewards;
            distributor.DistributeRewards();
            return;
        }
        // For the automatic dialog, NEW_POPUP sends the same rewards through the popup queue and
        // REMAKE opens the dialog again immediately; neither grants anything again or leaves
        // AcceptingRewards by itself.
        if (presentationType == EventRewardPresentationType.DIALOG_AUTO && doneStatus == EventRewardDialogDoneStatus.NEW_POPUP)
        {
            QueueRewardPopup(rewards);
            return;
        }
        if (presentationType == EventRewardPresentationType.DIALOG_AUTO && doneStatus == EventRewardDialogDoneStatus.REMAKE)
        {
            CreateEventRewardDialog(rewards);
            return;
        }
        AcceptEventRewards();
    }

    public virtual void AcceptEventRewards()
    {
        // A second done callback stops here, so the completed-events statistic rises once per
        // acceptance.
        if (_currentState != EventState.AcceptingRewards)
            return;
        // A completed record leads on to CompleteEvent; any other returns to the update pass,
        // which OnUpdateComplete closes.
        if (Progress.Completed)
        {
            CurrentState = EventState.SetToComplete;
            Fashion.Services.FashionServices.Progression?.AddProfileStatValue(ProfileStatType.EVENTS_COMPLETED, 1);
        }
        else
            CurrentState = EventState.DoneUpdating;
    }

    protected static async Task SaveGrantedToCloud(List<EventRewardParameter> granted)
    {
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        // Failures are logged and not rethrown, since UpdateIconsThenPresentRewards discards the
        // task. If the first save throws, the second is not attempted.
        try
        {
            await cloud.SaveDataByRewardType(granted, true, false, true);
            await cloud.SaveDataBySubscriberKeysAsync([EventManager.SUBSCRIBER_KEY], true, false, true);
        }
        catch (Exception exception)
        {
            Log.Error(Tag + "The cloud save after granting event rewards failed: " + exception.Message);
        }
    }
}
