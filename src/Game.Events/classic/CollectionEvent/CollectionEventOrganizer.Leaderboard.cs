using Engine.Logging;

namespace Common;

/// <summary>The leaderboard mode of a collection event whose definition names a leaderboard: before the last step its progress only
/// adds to the mode's local total; once the last step's rewards are accepted the event switches into the mode, and from then on
/// every level's progress is score on the event board; when the window ends the results wait for a connection, then the rank
/// rewards are claimed and presented.</summary>
public sealed partial class CollectionEventOrganizer : ILeaderboardModeOwner
{
    public const int CONNECTION_CHECK_WAIT_TIME_MILLISECONDS = 60000;

    private EventLeaderboardMode? _leaderboardMode;
    private DateTime _connectionCheckCooldownEnd = DateTime.MinValue;
    private bool _switching;

    public EventLeaderboardMode? LeaderboardMode => _leaderboardMode;

    public bool IsInLeaderboardMode => HasLeaderboardMode() && Record.LeaderboardMode;

    public bool HasLeaderboardMode() => !string.IsNullOrEmpty(_eventData.LeaderboardModeEventId) && _leaderboardMode is not null;

    public override bool FinishesEndingAutomatically => IsInLeaderboardMode ? _leaderboardMode!.IsCompleted : base.FinishesEndingAutomatically;

    public override bool IsCompleted => HasLeaderboardMode() ? _leaderboardMode!.IsCompleted : Record.Completed;

    public override bool IsOrganizerValid() => HasLeaderboardMode() ? IsRunning || IsExpired : IsRunning;

    /// <summary>Loads a fresh leaderboard mode for the named leaderboard; one that does not load leaves a plain collection event.</summary>
    protected override void SetUpStatePrerequisites()
    {
        _leaderboardMode = null;
        if (string.IsNullOrEmpty(_eventData.LeaderboardModeEventId))
            return;
        var mode = new LevelFormattedEventLeaderboardMode();
        if (!mode.Load(this, _eventData.LeaderboardModeEventId, true))
        {
            Record.LeaderboardMode = false;
            return;
        }
        _leaderboardMode = mode;
        if (Record.Completed && !Record.LeaderboardMode)
        {
            Log.Warning(Tag + "Event " + EventID + " wasn't in LeaderboardMode despite having completed all steps and containing a valid leaderboard event id.Activating leaderboard mode.");
            Record.LeaderboardMode = true;
            _eventInstance.Save();
        }
        Log.Info(Tag + "Created leaderboard mode for " + mode.GetLeaderboardID());
    }

    protected override void SetUpStateDependencies()
    {
        if (CurrentState is not (EventState.Inactive or EventState.Dormant))
            _leaderboardMode?.SetUpStateDependencies();
    }

    public override void PopulateEvent()
    {
        if (IsInLeaderboardMode)
            _ = PopulateInLeaderboardMode();
        else
            base.PopulateEvent();
    }

    private async Task PopulateInLeaderboardMode()
    {
        var mode = _leaderboardMode!;
        try
        {
            await mode.Activate();
            await mode.PopulateEventAsync();
        }
        catch (Exception exception)
        {
            Log.Error(Tag + "Populating " + EventID + " in leaderboard mode failed: " + exception.Message);
            return;
        }
        Log.Info(Tag + "Populating Event in LeaderboardMode: " + EventID);
        if (_icon is not null)
        {
            Log.Error(new InvalidOperationException("Duplcate Event Icon in LeaderboardMode: " + EventID + " Started: " + Record.Started + " Completed: " + Record.Completed
                + " Expired: " + Record.IsSaveDataExpired() + " Step Index: " + GetLastCompletedEventStepIndex()).ToString());
            return;
        }
        _icon = mode.CreateIcon(_eventData.IconLocation, _eventData.PreferredIconSlot);
    }

    /// <summary>The worth goes to the mode: posted once in the mode, else added to its local total.</summary>
    private bool PassToLeaderboard(int worth)
    {
        if (_leaderboardMode is not { } mode)
            return false;
        Log.Info(Tag + "Posting score to leaderboard " + mode.GetLeaderboardID());
        if (worth <= 0)
            return false;
        _ = mode.UpdateEventProgress(worth, IsInLeaderboardMode);
        if (!IsInLeaderboardMode)
            return false;
        ForceProgressUpdate();
        return true;
    }

    /// <summary>In the mode: a level's pass ends after the icon; at the window's end the results open once online (a failed check waits
    /// a minute before the next); no popup may be open.</summary>
    public override void IconUpdateDone()
    {
        if (!IsInLeaderboardMode || CurrentState is not (EventState.UpdatingIcons or EventState.ExpiringIcons))
        {
            base.IconUpdateDone();
            return;
        }
        if (CurrentState == EventState.UpdatingIcons)
        {
            CurrentState = EventState.DoneUpdating;
            return;
        }
        if (PopupManager.Instance?.IsPopupOpen == true)
            return;
        if (CloudServiceHandler.Existing is { } cloud && cloud.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE)
        {
            if (EventClock.Now < _connectionCheckCooldownEnd)
                return;
            _connectionCheckCooldownEnd = EventClock.Now.AddMilliseconds(CONNECTION_CHECK_WAIT_TIME_MILLISECONDS);
            _ = cloud.RunConnectionCheckAsync(false, this);
            return;
        }
        _connectionCheckCooldownEnd = DateTime.MaxValue;
        CurrentState = EventState.ShowingPopupDialog;
        _leaderboardMode!.ShowResults();
    }

    public override List<EventRewardParameter>? GetRewardsForPresentation() => IsInLeaderboardMode ? _leaderboardMode!.GetRewardsForPresentation() : base.GetRewardsForPresentation();

    /// <summary>The claim in the mode; the last step's rewards switch into it; otherwise the framework's accepting.</summary>
    public override void AcceptEventRewards()
    {
        if (CurrentState != EventState.AcceptingRewards)
            return;
        if (IsInLeaderboardMode)
        {
            _leaderboardMode!.AcceptRewards();
            CurrentState = EventState.SetToComplete;
            MainMenuInputController.Instance?.EnableMainMenuInput();
            return;
        }
        if (!Record.Completed || !HasLeaderboardMode())
        {
            base.AcceptEventRewards();
            return;
        }
        CurrentState = EventState.DoneUpdating;
        Fashion.Services.FashionServices.Progression?.AddProfileStatValue(ProfileStatType.EVENTS_COMPLETED, 1);
        _ = SwitchToLeaderboardMode();
    }

    private async Task SwitchToLeaderboardMode()
    {
        if (_switching)
            return;
        _switching = true;
        try
        {
            Record.LeaderboardMode = true;
            _eventInstance.Save();
            await _leaderboardMode!.Activate();
            DestroyEventIcon();
            PopulateEvent();
            _leaderboardMode.DoTransition();
        }
        catch (Exception exception)
        {
            Log.Error(Tag + "Switching " + EventID + " into its leaderboard mode failed: " + exception.Message);
        }
        finally
        {
            _switching = false;
        }
    }

    /// <summary>The teaser of the coming leaderboard is due once, before the switch, on the last day or once the second-to-last step
    /// is finished (a single-step event only on its last day).</summary>
    public override bool HasPostUpdateTask()
    {
        if (!HasLeaderboardMode() || IsInLeaderboardMode || Record.HasShownTeaserPopup)
            return false;
        var steps = _eventData.CollectionEventSteps.Count;
        return GetRemainingTime() < TimeSpan.FromDays(1) || (steps >= 2 && IsStepCompleted(steps - 2));
    }

    /// <summary>Queues the teaser (the mode's starting dialog) and goes back to running; the teaser counts as shown when it opens.</summary>
    public override void RunPostUpdateTask()
    {
        if (Record.HasShownTeaserPopup || _leaderboardMode?.GetStartingDialogKey() is not { Length: > 0 } key)
            return;
        if (PopupManager.Instance is { } popups)
            popups.AddPopupToQueue(key, IsOrganizerValid, () => OpenTeaser(key), false, false, true);
        else
            OpenTeaser(key);
        ResetRunningEventState();
    }

    private void OpenTeaser(string key)
    {
        if (EventDialogFactory.Instance?.CreateEventDialog(key, EventID, null, false) is { } dialog)
            dialog.OnHideDialog = ResetRunningEventState;
        Record.HasShownTeaserPopup = true;
        _eventInstance.Save();
    }

    private void CompleteLeaderboardMode() => _leaderboardMode?.CompleteEvent();

    public override void FinishEndingEvent()
    {
        CompleteLeaderboardMode();
        base.FinishEndingEvent();
    }

    public override void CleanEvent()
    {
        if (!string.IsNullOrEmpty(_eventData.LeaderboardModeEventId) && ProgressionHandler.Existing is { } store
            && string.Format(EventLeaderboardMode.FORMATTED_SAVE_KEY, _eventData.LeaderboardModeEventId) is var key && store.ContainsKey(key))
            store.Remove(key);
        base.CleanEvent();
    }
}
