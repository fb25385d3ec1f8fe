using Engine.Logging;

namespace Events2.LeaderboardEvent;

/// <summary>Times the leaderboard event's requests by kind; a request still out when its kind's limit is reached is ended
/// (its token cancelled) with one warning, and, when the running leaderboard event asks for it, reported once to the crash
/// reporter as "Watchdog Triggered".</summary>
public sealed class LeaderboardWatchdog : MonoBehaviourSingleton<LeaderboardWatchdog>
{
    public const string ReportName = "Watchdog Triggered";
    public const string ReportMessage = "Watchdog Triggered for key: ";

    private readonly List<RunningWatchdog> _runningWatchdogs = [];
    private readonly List<RunningWatchdog> _triggeredWatchdogs = [];

    public IReadOnlyList<RunningWatchdog> RunningWatchdogs => _runningWatchdogs;

    /// <summary>Starts (or restarts from 0 with the new limit) the watchdog of the key; the token ends when the limit is reached.</summary>
    public CancellationToken StartWatchdog(string key, float seconds)
    {
        var now = Runtime.Time.RealtimeSinceStartup;
        if (GetWatchdog(key) is { } running)
        {
            (running.TotalSeconds, running.SecondsRunning, running.StartedAt) = (seconds, 0, now);
            return running.Add();
        }
        var created = new RunningWatchdog(key, seconds, now);
        _runningWatchdogs.Add(created);
        return created.Add();
    }

    /// <summary>The request of the token is done; the key's watchdog stops once none of its requests is out.</summary>
    public void StopWatchdog(string key, CancellationToken token)
    {
        if (GetWatchdog(key) is { } running && running.Remove(token))
            _runningWatchdogs.Remove(running);
    }

    public RunningWatchdog? GetWatchdog(string key) => _runningWatchdogs.Find(w => w.Key == key);

    public static bool ShouldLog() => EventsManager.Instance?.GetEvent<LeaderboardEvent>() is { } e && e.ShouldLogWatchdog();

    protected override void Update()
    {
        var now = Runtime.Time.RealtimeSinceStartup;
        foreach (var watchdog in _runningWatchdogs)
        {
            watchdog.SecondsRunning = (float)(now - watchdog.StartedAt);
            if (watchdog.SecondsRunning >= watchdog.TotalSeconds)
                _triggeredWatchdogs.Add(watchdog);
        }
        foreach (var triggered in _triggeredWatchdogs)
        {
            _runningWatchdogs.Remove(triggered);
            Log.Warning("[LeaderboardWatchdog] " + triggered.Key + " ran over " + triggered.TotalSeconds + " s; its request is ended");
            if (ShouldLog())
                Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>()?.NotifyHandled(ReportName, ReportMessage + triggered.Key, "");
            triggered.EndAll();
        }
        _triggeredWatchdogs.Clear();
    }
}
