using Engine.Logging;

namespace Events2;

public sealed partial class SeasonCollection2Event
{
    /// <summary>The running season pass whose window id is this season's <see cref="SeasonCollectionEvent2Config.SeasonPassID"/>; none otherwise.</summary>
    public SeasonPassEvent? GetSeasonPass() =>
        _config is { } config && SeasonPassEvent.Current is { } pass && pass.IsActive() && pass.GetWindowID() == config.SeasonPassID ? pass : null;

    /// <summary>Activates the season once its pass runs; ends it when the pass is gone after being found, or when the window passes
    /// without the pass ever running. Waits for the seasonal start-up and for sign-in or account deletion to finish.</summary>
    protected override void Update()
    {
        if (RunningData is not { IsComplete: false } running || EventInitialization.Instance is not { IsInitialized: true } || _data is null)
            return;
        if (CloudServiceHandler.Existing?.AuthenticationService is { AuthStatus: not AuthStatus.NONE })
            return;
        if (GetSeasonPass() is not null)
        {
            if (_data.FoundSeasonPass)
                return;
            _data.FoundSeasonPass = true;
            SaveRunningData(true);
            Log.Info("[Events2] The season " + (_config?.SeasonCollectionID ?? "") + " is active beside its season pass");
            PromoSourceRegistration.Refresh(this);
            SeasonActivated?.Invoke();
            return;
        }
        if (_data.FoundSeasonPass || !running.Window.IsRunning())
            EndSeason();
    }

    private void EndSeason()
    {
        MarkCompleted();
        Log.Info("[Events2] The season " + (_config?.SeasonCollectionID ?? EventType) + " has ended");
        SeasonEnded?.Invoke();
        EventInitialization.Instance?.Initialize();
        Collection.AllCollectionsManager.Existing?.Initialize();
    }

    /// <summary>Whether a reminder point (end − span) is due and not yet shown; false once the season has ended.</summary>
    public bool ShouldShowSeasonReminder()
    {
        if (RunningData is not { } running || _data is null || _config is null)
            return false;
        var now = EventClock.Now;
        var end = running.Window.End.GetDateTime();
        if (now >= end)
            return false;
        var lastSeen = _data.LastSeenSeasonReminder.GetDateTime();
        return _config.SeasonReminderConfig.TimesToShow.Exists(span => end - span.GetTimeSpan() is var point && now >= point && lastSeen <= point);
    }

    /// <summary>Marks every due reminder point as shown.</summary>
    public void OnShownSeasonReminder()
    {
        if (_data is null)
            return;
        _data.LastSeenSeasonReminder = SerializableDateTime.CreateFromDateTime(EventClock.Now);
        SaveRunningData(true);
    }

    /// <summary>Some reminder point is due (also after the end).</summary>
    public bool IsLowTime() =>
        RunningData is { } running && _config is not null
        && _config.SeasonReminderConfig.TimesToShow.Exists(span => EventClock.Now >= running.Window.End.GetDateTime() - span.GetTimeSpan());
}
