/*
 * Drives a leaderboard event through its states, leaving the scores, results and claim to an
 * EventLeaderboardMode. SetUpStatePrerequisites loads that board, PopulateEvent joins it and makes
 * the icon, and UpdateEventProgress_Automatic posts gains to it. After expiry, IconUpdateDone
 * shows the results, UpdateEventProgress_Manual moves to PresentingRewards, and UpdateRunningEvent
 * starts the claim, which gets PresentEventRewards as its callback. AcceptEventRewards then sets
 * the event to complete. Methods share CurrentState and the board field, and have a path for a
 * missing board.
 */
using Engine.Logging;

namespace Common;

/// <summary>Runs a stand-alone leaderboard event: from its start every won match-3 level is score on the event's cohort board
/// (one per level, or the win streak on a streak board); when the window closes the player sees the results, claims, and gets
/// the reward of the rank reached.</summary>
public sealed partial class LeaderboardEventOrganizer : BaseEventOrganizer, ILeaderboardModeOwner, IGoalEventOrganizer
{
    private new const string Tag = "<color=cyan>[LeaderboardEventOrganizer]</color> ";

    private LeaderboardEventDataScriptableObject _eventData = null!;
    private LeaderboardEvent _eventInstance = null!;
    /// <summary>
    /// Null until SetUpStatePrerequisites has loaded a board, and null again if a later load fails.
    /// </summary>
    private EventLeaderboardMode? _leaderboardMode;

    public override BaseEventDataScriptableObject BaseEventData => _eventData;

    public override BaseEvent BaseEventInstance => _eventInstance;

    public LeaderboardEventDataScriptableObject LeaderboardEventData => _eventData;

    public EventLeaderboardMode? LeaderboardMode => _leaderboardMode;

    public bool IsInLeaderboardMode => HasLeaderboardMode();

    public EventGoalSubTypePair GoalPair => new(nameof(DefaultEventGoalTypes.CompleteLevels), nameof(DefaultEventGoalSubTypes.Event1));

    public string GameMode => nameof(EventGameModeTypes.Match3);

    public override bool OpensDialogAutomaticallyAtStart => false;

    /// <summary>
    /// With a board loaded, its completion alone decides; the base answer counts only without one.
    /// </summary>
    public override bool FinishesEndingAutomatically => _leaderboardMode?.IsCompleted ?? base.FinishesEndingAutomatically;

    public bool HasLeaderboardMode() => !string.IsNullOrEmpty(_eventData.LeaderboardModeEventId) && _leaderboardMode is not null;

    public override bool IsStepCompleted(int stepIndex) => false;

    public override bool ShouldShowStartingDialog() => false;

    /// <summary>
    /// A loaded board replaces the base check with the state test, so an expired event stays valid
    /// while its results and claim are outstanding.
    /// </summary>
    public override bool IsOrganizerValid() => _leaderboardMode is null ? base.IsOrganizerValid() : IsRunning || IsExpired;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _eventData = (LeaderboardEventDataScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        RewardPresentationType = _eventData.RewardPresentationType;
        RewardChestType = ChestRewardType.None;
        _eventInstance = new LeaderboardEvent();
        _eventInstance.Load(_eventData);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData)
    {
        // Board data goes straight to the mode and is not written to the store here. Other data
        // must be stored before Reload, because the event instance reads its record back from
        // saved data.
        if (dataKey.Contains(EventManager.LEADERBOARD_MODE_DATA_PREFIX, StringComparison.OrdinalIgnoreCase))
        {
            _leaderboardMode?.UpdateSaveData(jsonData);
            return;
        }
        ProgressionHandler.Existing?.SetString(dataKey, jsonData);
        _eventInstance.Reload();
    }

    protected override void SetUpStatePrerequisites()
    {
        // Cleared first, so that an empty id or a failed load leaves no board from an earlier
        // setup. The field is set only after Load succeeds.
        _leaderboardMode = null;
        if (string.IsNullOrEmpty(_eventData.LeaderboardModeEventId))
            return;
        var mode = _eventData.ModeType == LeaderboardEventType.LEVEL ? new LevelFormattedEventLeaderboardMode() : new EventLeaderboardMode();
        if (!mode.Load(this, _eventData.LeaderboardModeEventId, true))
            return;
        _leaderboardMode = mode;
        Log.Info(Tag + "Created leaderboard mode for " + mode.GetLeaderboardID());
    }

    protected override void SetUpStateDependencies()
    {
        if (CurrentState is not (EventState.Inactive or EventState.Dormant))
            _leaderboardMode?.SetUpStateDependencies();
    }

    /// <summary>Joins the board (so the player is on it from the start), fetches it once, then makes the leaderboard icon.</summary>
    public override void PopulateEvent() => _ = PopulateInLeaderboardMode();

    public override bool CanUpdateGameEventProgress(string lastGameMode) => lastGameMode == GameMode;

    /// <summary>Posts the won level's gain: the win streak on a streak board, else one per won level.</summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress)
    {
        if (_leaderboardMode is not { } mode)
            return false;
        // A win streak of 4 posts 4 on a streak board; other boards post the goal count of the
        // last game. A missing store or missing progress gives 0.
        var gain = _eventData.ModeType == LeaderboardEventType.WIN_STREAK
            ? ProgressionHandler.Existing?.GetTotalWinStreak() ?? 0
            : lastGameProgress?.GetLastGameGoalCount(GoalPair.EventGoal, GoalPair.SubType) ?? 0;
        // Not awaited, so the method returns without the outcome. A gain of 0 is still passed on,
        // but only a positive one marks progress to update.
        _ = mode.UpdateEventProgress(gain, true);
        if (gain > 0)
            _hasProgressToUpdate = true;
        return false;
    }

    public override bool UpdateEventProgress_Manual()
    {
        // Only sets the state; the claim itself starts when UpdateRunningEvent next sees
        // PresentingRewards.
        CurrentState = EventState.PresentingRewards;
        _hasProgressToUpdate = true;
        return true;
    }

    public override void UpdateRunningEvent()
    {
        if (CurrentState == EventState.Running)
        {
            UpdateRunningEventIcons();
            return;
        }
        if (CurrentState != EventState.PresentingRewards)
            return;
        if (_leaderboardMode is { } mode)
            _ = mode.ClaimRewards(null, null, PresentEventRewards);
        else
            CurrentState = EventState.DoneUpdating;
    }

    public override bool HasPostUpdateTask() => false;

    public override void IconUpdateDone()
    {
        if (_leaderboardMode is not { } mode)
            return;
        // While a popup is open, ExpiringIcons is left unchanged, so a later call can still show
        // the results.
        if (CurrentState == EventState.UpdatingIcons)
            CurrentState = EventState.DoneUpdating;
        else if (CurrentState == EventState.ExpiringIcons && PopupManager.Instance?.IsPopupOpen != true)
        {
            CurrentState = EventState.ShowingPopupDialog;
            mode.ShowResults();
        }
    }

    public override List<EventRewardParameter>? GetRewardsForPresentation() => _leaderboardMode?.GetRewardsForPresentation();

    public override void AcceptEventRewards()
    {
        // Lets the rewards be accepted once: the state moves on to SetToComplete below, so a
        // repeated call stops here.
        if (CurrentState != EventState.AcceptingRewards)
            return;
        if (_leaderboardMode is not { } mode)
        {
            CurrentState = EventState.DoneUpdating;
            return;
        }
        mode.AcceptRewards();
        CurrentState = EventState.SetToComplete;
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }

    protected override void CompleteEventInternal()
    {
        _leaderboardMode?.DeleteData();
        DestroyEventIcon();
    }

    public override void FinishEndingEvent()
    {
        _leaderboardMode?.DeleteData();
        base.FinishEndingEvent();
    }

    public override void CleanEvent()
    {
        if (!string.IsNullOrEmpty(_eventData.LeaderboardModeEventId) && ProgressionHandler.Existing is { } store)
        {
            // Builds the save key from the definition instead of asking the mode, so the board's
            // record is removed even when no board is loaded.
            var key = string.Format(EventLeaderboardMode.FORMATTED_SAVE_KEY, _eventData.LeaderboardModeEventId);
            if (store.ContainsKey(key))
                store.Remove(key);
        }
        base.CleanEvent();
    }

    private async Task PopulateInLeaderboardMode()
    {
        if (_leaderboardMode is not { } mode)
            return;
        // The order matters: the player joins the board before it is fetched, and the icon is made
        // only after both have finished.
        await mode.Activate();
        await mode.PopulateEventAsync();
        Log.Info(Tag + "Populating Event in LeaderboardMode: " + EventID);
        // Checked after the awaits, since an icon may have been made meanwhile; the existing one
        // is kept and the state logged.
        if (_icon is not null)
        {
            Log.Error("PopulateEvent in LeaderboardMode: " + EventID + " Started: " + Progress.Started + " Completed: " + Progress.Completed + " Expired: "
                + Progress.IsSaveDataExpired() + " Step Index: " + GetLastCompletedEventStepIndex());
            return;
        }
        _icon = mode.CreateIcon(_eventData.IconLocation, _eventData.PreferredIconSlot);
        IEventPresentation.Current?.OrderIcons();
    }
}
