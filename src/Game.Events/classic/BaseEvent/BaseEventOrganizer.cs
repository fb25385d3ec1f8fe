/*
 * Holds the state that the organizer's steps share and the questions they ask about it. Methods
 * change the state through the CurrentState setter, which notifies listeners, while their guards
 * read the field. Most window checks compare the clock with the times in the save record;
 * IsPending and CanReschedule also look at the definition, whose window may already be a later
 * one. Derived classes supply the definition, the runtime event and the step test, and fill in
 * hooks called at fixed points of the start, update and reward paths.
 */
using Engine.Logging;

namespace Common;

/// <summary>One organizer per loaded event definition: it owns the runtime event with its save record and the event's icon,
/// decides the event's state from the definition's window and the record, starts, updates, grants each step's rewards once,
/// presents them, and expires and ends the event. The event manager calls it state by state.</summary>
public abstract partial class BaseEventOrganizer
{
    protected const string Tag = "<color=cyan>[BaseEventOrganizer]</color> ";

    /// <summary>
    /// SetStartingState replaces this initial value; if it picks Queued too, no StateChanged is
    /// raised.
    /// </summary>
    protected EventState _currentState = EventState.Queued;
    /// <summary>
    /// Raised by ForceProgressUpdate or a waiting idle payout, and cleared when an update pass, a
    /// completion or an ending finishes. While set, SetStartingState does not choose Completed.
    /// </summary>
    protected bool _hasProgressToUpdate;
    protected IEventIcon? _icon;
    protected bool _dialogIsOpen;
    /// <summary>
    /// Indexes of steps granted but not yet presented: GiveRewardsForStep adds them and
    /// GetRewardsForPresentation empties the list.
    /// </summary>
    protected List<int> _stepsPresentingRewards = [];

    public EventRewardPresentationType RewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    public ChestRewardType RewardChestType = ChestRewardType.None;

    /// <summary>Raised after every change of <see cref="CurrentState"/>, with the previous state.</summary>
    public event Action<BaseEventOrganizer, EventState>? StateChanged;

    public EventState CurrentState
    {
        get => _currentState;
        protected set
        {
            // Setting the same state again is silent.
            if (_currentState == value)
                return;
            var previous = _currentState;
            // Stored before the event is raised, so handlers read the new state; a handler that
            // changes it again raises a nested event first.
            _currentState = value;
            StateChanged?.Invoke(this, previous);
        }
    }

    public bool HasProgressToUpdate => _hasProgressToUpdate;

    public bool DialogIsOpen
    {
        get => _dialogIsOpen;
        set => _dialogIsOpen = value;
    }

    public IEventIcon? Icon => _icon;

    public abstract BaseEventDataScriptableObject BaseEventData { get; }

    public abstract BaseEvent BaseEventInstance { get; }

    public string EventID => BaseEventData.EventID;

    public abstract bool OpensDialogAutomaticallyAtStart { get; }

    public virtual bool FinishesEndingAutomatically => BaseEventInstance.FinishesEndingAutomatically;

    public virtual bool IsCompleted => Progress.Completed;

    /// <summary>
    /// Read through the runtime event each time, so no second copy of the record has to be kept in
    /// step.
    /// </summary>
    protected BaseEventSaveData Progress => BaseEventInstance.BaseEventProgress;

    public abstract bool IsStepCompleted(int stepIndex);

    public abstract bool ShouldShowStartingDialog();

    /// <summary>
    /// Turns negative once the end has passed.
    /// </summary>
    public virtual TimeSpan GetRemainingTime() => EndTime - EventClock.Now;

    /// <summary>
    /// Handed to the popup queue as the validity test for this event's start and reward popups.
    /// </summary>
    public virtual bool IsOrganizerValid() => IsRunning;

    public abstract void SetEventData(BaseEventDataScriptableObject definition);

    protected abstract void CreateOrganizerInternal();

    protected abstract void ReloadSaveDataInternal(string dataKey, string jsonData);

    /// <summary>
    /// Runs first in SetStartingState, before any state is chosen.
    /// </summary>
    protected virtual void SetUpStatePrerequisites()
    {
    }

    /// <summary>
    /// Runs after the state is chosen, but not for a dormant definition.
    /// </summary>
    protected virtual void SetUpStateDependencies()
    {
    }

    /// <summary>
    /// Called at the start of PopulateQueuedEvent, before the icon exists.
    /// </summary>
    public virtual void UpdateQueuedEvent()
    {
    }

    public virtual bool CanUpdateGameEventProgress(string lastGameMode) => false;

    public virtual bool CanUpdateMetaEventProgress() => false;

    /// <summary>Adds the last level's progress (or none); answers whether anything changed.</summary>
    public abstract bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress);

    public abstract bool UpdateEventProgress_Manual();

    /// <summary>The family's step of an update pass.</summary>
    public abstract void UpdateRunningEvent();

    public abstract bool HasPostUpdateTask();

    public virtual void RunPostUpdateTask()
    {
    }

    /// <summary>
    /// Called in AcceptingRewards; an implementation must lead to AcceptEventRewards sooner or
    /// later, or the event stays in that state.
    /// </summary>
    protected abstract void PresentEventRewardsInternal(List<EventRewardParameter> rewards);

    protected abstract void CompleteEventInternal();

    /// <summary>
    /// Called by SetStartingState after the idle payout check and before the final state is chosen.
    /// </summary>
    public virtual void CheckIdleRewardsGiven()
    {
    }

    public virtual void OnIAPSuccess(string productID, bool onValidDialogTargetScene) => Log.Info(Tag + "OnIAPSuccess Running Event: " + EventID);

    public void OnIAPFailed() => Log.Info(Tag + "OnIAPFailed Running Event: " + EventID);

    public DateTime StartTime => Progress.GetStartTime();

    public DateTime EndTime => Progress.GetEndTime();

    public bool IsStarted => Progress.Started;

    /// <summary>
    /// The start counts and the end does not: a window from 10:00 to 12:00 is running at 10:00 and
    /// over at 12:00.
    /// </summary>
    public bool IsRunning => StartTime <= EventClock.Now && EventClock.Now < EndTime;

    public bool IsPastEndTime => EventClock.Now >= EndTime;

    /// <summary>
    /// A run that was never started does not expire, however late it is.
    /// </summary>
    public bool IsExpired => EventClock.Now >= EndTime && Progress.Started;

    public bool IsQueued => IsRunning && !Progress.Started;

    /// <summary>
    /// Asks the definition rather than the record, so it can hold while the saved run is already
    /// over.
    /// </summary>
    public bool IsPending => EventClock.Now < BaseEventData.GetCurrentStartTime();

    /// <summary>A later window of the definition is open while the saved one is not.</summary>
    public bool CanReschedule
    {
        get
        {
            if (IsRunning)
                return false;
            // Read once, so both window lookups and both comparisons use the same moment.
            var now = EventClock.Now;
            return BaseEventData.GetCurrentStartTime(now) <= now && now < BaseEventData.GetCurrentEndTime(now);
        }
    }

    public bool CanQueueFromPending(int totalLevelsCompleted) =>
        !BaseEventData.IsDormant && IsRunning && totalLevelsCompleted >= BaseEventData.RequiredLevel && HasMetIdleRequirement();

    public bool HasMetLevelRequirement(int totalLevelsCompleted) => totalLevelsCompleted >= BaseEventData.RequiredLevel;

    /// <summary>An unstarted event holding an idle-skin reward needs a handler that can still unlock it.</summary>
    public bool HasMetIdleRequirement()
    {
        // Once started, an event keeps its idle skin steps whatever the handler says.
        if (Progress.Started)
            return true;
        var handler = EventManager.Instance?.CustomRewardsHandler;
        foreach (var step in BaseEventData.BaseEventSteps)
            foreach (var reward in step.StepRewards)
                if (reward.EventReward == EventRewardType.IdleSkin && handler?.IsIdleRewardUnlockable(reward) != true)
                    return false;
        return true;
    }

    /// <summary>
    /// The first step not completed. With three steps and the first two done it gives 2, and still
    /// 2 when all are done; without steps it gives -1.
    /// </summary>
    public int GetCurrentEventStepIndex()
    {
        var count = BaseEventData.BaseEventSteps.Count;
        for (var i = 0; i < count; i++)
            if (!IsStepCompleted(i))
                return i;
        return count - 1;
    }

    public int GetFinalEventStepIndex() => BaseEventData.BaseEventSteps.Count - 1;

    /// <summary>
    /// Searches from the end, so it gives the highest completed index even if an earlier step is
    /// open, and -1 when none is completed.
    /// </summary>
    public int GetLastCompletedEventStepIndex()
    {
        for (var i = BaseEventData.BaseEventSteps.Count - 1; i >= 0; i--)
            if (IsStepCompleted(i))
                return i;
        return -1;
    }

    public bool GetLastStepRewardGiven()
    {
        var last = GetLastCompletedEventStepIndex();
        // No completed step counts as nothing owed; a step missing from the record counts as not
        // given.
        return last < 0 || (last < Progress.BaseEventGoalProgress.Count && Progress.BaseEventGoalProgress[last].StepRewardGiven);
    }

    public bool IsFinalStepCompleted() => IsStepCompleted(GetFinalEventStepIndex());

    /// <summary>
    /// StartQueuedEvent finds its waiting popup by this key, so ShouldShowStartingDialog must not
    /// change its answer while the popup is queued.
    /// </summary>
    public string GetStartingOrEventDialogKey() => ShouldShowStartingDialog() ? BaseEventData.StartingDialogKey : BaseEventData.EventDialogKey;

    /// <summary>
    /// Covers both states that AcceptEventRewards can lead to.
    /// </summary>
    public bool UpdatesDone() => _currentState is EventState.DoneUpdating or EventState.SetToComplete;

    /// <summary>
    /// Only rewards flagged ShowFromPromo count, and all three names must match exactly.
    /// </summary>
    public bool HasIdleSkinReward(string businessName, string decorationName, string skinName) =>
        BaseEventData.BaseEventSteps.SelectMany(static step => step.StepRewards).Any(reward => reward.ShowFromPromo && reward.IdleBusinessName == businessName
            && reward.IdleDecorationName == decorationName && reward.IdleSkinName == skinName);

    public bool IsEventType<T>() => BaseEventInstance is T;

    public void ForceProgressUpdate() => _hasProgressToUpdate = true;

    public bool CheckHasIdleRewardsToGive() => EventManager.Instance?.CustomRewardsHandler?.HasIdlePayout(EventID) == true;

    /// <summary>
    /// Jumps straight to presentation from any state, without an icon update, but only while a
    /// payout is waiting.
    /// </summary>
    public void FlagHasIdleRewardsToGive()
    {
        if (!CheckHasIdleRewardsToGive())
            return;
        CurrentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
    }

    public void ShowEventDialog(bool wasAutoStarted) =>
        IEventPresentation.Current?.CreateEventDialog(GetStartingOrEventDialogKey(), EventID, _icon, wasAutoStarted);

    public void AutoShowEventDialog() => ShowEventDialog(true);
}
