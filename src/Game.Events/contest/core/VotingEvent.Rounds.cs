using Engine.Logging;

namespace Events2;

public sealed partial class VotingEvent
{
    /// <summary>Once per frame: a player who has not entered moves to the next round when the current one passed, and the run ends with
    /// its window; a player who entered keeps the round until the claim, and the bot request is retried while voting waits for it.</summary>
    protected override void LateUpdate()
    {
        if (RunningData is not { IsComplete: false } running || EventInitialization.Instance is not { IsInitialized: true } || _data is null
            || CloudServiceHandler.Existing?.AuthenticationService?.AuthStatus is AuthStatus.LOGGING or AuthStatus.DELETING)
            return;
        if (_data.EnteredWindowEndTime is null)
        {
            if (running.Window.Start.Problem() is not null || running.Window.End.Problem() is not null || !running.Window.IsRunning())
            {
                MarkCompleted();
                EndEvent("End Event from Expiration");
            }
            else if (!_creatingNewWindow && RunningVotingWindow is { } round && round.HasPassed(EventClock.Now))
            {
                RunAsync(() => GetNewWindow("RunningWindow Expired. Getting new RunningWindow"), "new round");
            }
            return;
        }
        if (!_hasEnoughContestants && _botRetry is null && GetState() == VotingState.StateType.WAIT_VOTE)
            StartBotRetry(0);
    }

    private async Task GetNewWindow(string label)
    {
        _creatingNewWindow = true;
        try
        {
            PlaceRound();
            VotingEventAllBallotsManager.Existing?.ClearBatch(this);
            await SetThemes(label);
        }
        finally
        {
            _creatingNewWindow = false;
        }
    }

    /// <summary>Ends the run: the framework's start-up run closes it, starts the next scheduled run and loads the configurations again.</summary>
    private void EndEvent(string label)
    {
        _eventEndStackContext = label;
        Log.Info(Tag + EventType + ": " + label);
        EventInitialization.Instance?.Initialize();
    }

    /// <summary>Fetches the round's theme: for an inactive contest (then the states start again), or for a round not yet entered.</summary>
    public async Task SetThemes(string label)
    {
        var getPrevious = RunningData is { IsComplete: false } running && _data is not null && _config is not null && RunningVotingWindow is { } round
            && round.IsInLastRunningWindow(running.Window) && round.IsCalculatingResults();
        if (!IsActive())
        {
            _inactiveThemeConfig = await GetThemeConfig(getPrevious, label);
            Initialize();
        }
        else if (DidEnterEventRun())
        {
            _inactiveThemeConfig = null;
            IsLoadingTheme = false;
        }
        else
        {
            _inactiveThemeConfig = await GetThemeConfig(getPrevious, label);
        }
        PromoSourceRegistration.Refresh(this);
    }

    /// <summary>The reference the server picks the theme by: the format filled with the window's weekdays for daily and split-weekly
    /// schedules, the format itself for weekly ones, the board id otherwise; "|" and the version follow when there is one.</summary>
    public string GetThemeLeaderboardID()
    {
        var format = _config?.ThemeLeaderboardReferenceFormat ?? "";
        var window = RunningData?.Window;
        var reference = Schedule?.Schedule switch
        {
            EventScheduleType.SPLIT_WEEKLY => window is null ? "" : string.Format(format, Weekday(window.Start), Weekday(window.End)),
            EventScheduleType.WEEKLY => format,
            EventScheduleType.DAILY => window is null ? "" : string.Format(format, Weekday(window.Start)),
            _ => _config?.GetLeaderboardID() ?? "",
        };
        return _config?.ThemeReferenceVersion is { Length: > 0 } version ? reference + "|" + version : reference;
    }

    private static string Weekday(SerializableDateTime moment) => moment.GetDateTime().DayOfWeek.ToString().ToLowerInvariant();
}
